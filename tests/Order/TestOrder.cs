using Xunit.Abstractions;
using Xunit.Sdk;

namespace Skirmish.Tests.Order;

/// <summary>
/// The order in which a test project runs its classes and, within each, its tests. By default the runner's own; with
/// SKIRMISH_TEST_SHUFFLE set to a number, a shuffle that the number fixes, so that a test that passes only after
/// another comes to light and the same number shows it again; with SKIRMISH_TEST_TWICE set, every test twice in a row,
/// so that one that fails after itself does too.
/// </summary>
public sealed class TestOrder : ITestCollectionOrderer, ITestCaseOrderer
{
    private const string ShuffleSetting = "SKIRMISH_TEST_SHUFFLE";
    private const string TwiceSetting = "SKIRMISH_TEST_TWICE";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        Shuffled(testCollections.OrderBy(collection => collection.DisplayName, StringComparer.Ordinal), "collections");

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases)
        where TTestCase : ITestCase
    {
        var ordered = Shuffled(testCases.OrderBy(testCase => testCase.UniqueID, StringComparer.Ordinal), testCases.FirstOrDefault()?.TestMethod.TestClass.Class.Name ?? "");
        return Environment.GetEnvironmentVariable(TwiceSetting) is { Length: > 0 }
            ? ordered.SelectMany(testCase => new[] { testCase, testCase })
            : ordered;
    }

    /// <summary>The items in a shuffle of the setting's number and the list's name, or as they come without it.</summary>
    private static IEnumerable<T> Shuffled<T>(IEnumerable<T> items, string list)
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(ShuffleSetting), out var seed))
        {
            return items;
        }

        T[] shuffled = [.. items];
        // Each list draws from its own stream, so that one class's shuffle does not hang on how many tests came before.
        new Random(seed ^ StableHash(list)).Shuffle(shuffled);
        return shuffled;
    }

    private static int StableHash(string text) =>
        text.Aggregate(17, (hash, character) => unchecked((hash * 31) + character));
}
