using Skirmish.Services.StandIns;

namespace Skirmish.Harness;

public abstract partial class GameTest
{
    protected static LocalServices StandIns => Run.Instances.Get<LocalServices>();

    /// <summary>Everything the outside services have been asked, over all launches.</summary>
    protected List<JournalEntry> Requests { get; } = [];
}
