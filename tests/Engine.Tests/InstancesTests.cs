/*
 * Checks that Instances.Forget compares by reference: forgetting a replaced list leaves the
 * current one of the same type, and forgetting the current one leaves null.
 */
namespace Skirmish.Engine.Tests;

public class InstancesTests
{
    [Fact]
    public void Forgetting_an_instance_that_was_replaced_keeps_the_one_that_replaced_it()
    {
        var instances = new Instances();
        var (replaced, current) = (new List<int>(), new List<int>());
        instances.Set(replaced);
        instances.Set(current);

        instances.Forget(replaced);
        Assert.Same(current, instances.Find<List<int>>());

        instances.Forget(current);
        Assert.Null(instances.Find<List<int>>());
    }
}
