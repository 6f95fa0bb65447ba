namespace ZelSDK.Debug;

/// <summary>A debug object that a scene may carry to force the A/B group.</summary>
public sealed class GameTest : Behaviour
{
    public static GameTest? Instance => Run.Instances.Find<GameTest>().IfAlive();

    public int ABConfig2 { get; set; }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        Run.Instances.Set(this);
        Run.Scenes.KeepAcrossLoads(Owner);
    }
}
