using Skirmish.Engine.Audio;
using Skirmish.Engine.UI;

namespace Skirmish.Engine.Tests.Scenes;

/// <summary>
/// A call that comes after its time, from a routine of an object that outlives a screen or from a callback, and changes
/// what that screen held once it has gone is a fault: the change is lost, and the call had other work in mind.
/// </summary>
public class LateTouchTests : EngineTest
{
    public static TheoryData<string, Action<Label>> Touches() => new()
    {
        { "switched on or off", label => label.Active = false },
        { "moved", label => label.Owner.LocalPosition = Vector3.One },
        { "faded", label => label.Opacity = 0.5f },
        { "given the text", label => label.Text = "late" },
        { "given its Label enabled", label => label.Enabled = true },
        { "to play", label => label.Owner.Get<Speaker>().PlayOnce(null) },
        { "to host a routine", label => label.After(1, () => { }) },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void A_change_to_an_object_gone_in_an_earlier_frame_is_named_as_a_fault(string named, Action<Label> touch)
    {
        var keeper = Spawn(new Keeper());
        var label = new Label("Late") { Text = "on time" };
        Run.Scenes.Spawn(label.Owner.With(new Speaker()));
        keeper.After(0.5f, () => touch(label));
        label.Owner.Destroy();
        Seconds(1);

        var fault = Assert.Single(TakeFaults());
        Assert.Contains("Late is " + named, fault);
    }

    [Fact]
    public void A_routine_that_goes_on_changing_a_gone_object_is_told_once()
    {
        var keeper = Spawn(new Keeper());
        var label = new Label("Fading");
        Run.Scenes.Spawn(label.Owner);
        keeper.StartRoutine(Fade());
        Frames();
        label.Owner.Destroy();
        Seconds(1);

        Assert.Single(TakeFaults());

        IEnumerator<Wait> Fade()
        {
            while (true)
            {
                label.Opacity -= 0.01f;
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void Changes_in_the_frame_of_the_destruction_and_to_objects_never_on_stage_are_no_fault()
    {
        var label = new Label("Closing");
        Run.Scenes.Spawn(label.Owner);
        label.Owner.Destroy();
        (label.Active, label.Opacity, label.Text) = (false, 0, "closing");
        var assembled = new Label("Assembled");
        assembled.Owner.Destroy();
        Frames(2);
        assembled.Text = "never shown";

        Assert.Empty(TakeFaults());
    }

    private sealed class Keeper : Behaviour;
}
