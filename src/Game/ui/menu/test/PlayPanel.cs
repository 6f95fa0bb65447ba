namespace Korvel;

public sealed class PlayPanelData : PanelData;

/// <summary>A sample of a screen and its mediator, as a new screen starts: it registers the mediator and removes it again.</summary>
public sealed class PlayPanel : UIPanel<PlayPanelData>
{
    public static void ShowWeaponsList(List<WeaponARGS> weapons) => Run.Log.Info($"The sample screen shows no list of {weapons.Count} weapons.");

    protected override void OnStart() => ZelApplicationBasse.Instance.RegisterMediator(new PlayMediator(this));

    protected override void OnDestroy()
    {
        ZelApplicationBasse.Instance.RemoveMediator(PlayMediator.NAME);
        base.OnDestroy();
    }
}

/// <summary>The sample screen's mediator, which listens to nothing yet.</summary>
public sealed class PlayMediator(PlayPanel view) : Mediator(NAME, view)
{
    public new const string NAME = "PlayMediator";

    public PlayPanel PlayPanel => view;

    public static void UpdateUnlockWeapon(object weapon) => Run.Log.Info($"The sample mediator has no use for {weapon}.");
}

/// <summary>A weapon as the sample hands it around.</summary>
public sealed record WeaponARGS(int Id, string Name);

/// <summary>A sample proxy: every price can be paid.</summary>
public sealed class PlayerProxyTest : Singleton<PlayerProxyTest>
{
    public string GetProduct { get; set; } = "";

    public static bool CostCoins(float price) => true;
}

/// <summary>A sample of a dispatcher's user; its test sends nothing yet.</summary>
public sealed class TestDispactor
{
    public static void Test() => Run.Log.Info("The sample dispatcher sends nothing.");
}

/// <summary>A sample of a pool of objects, which holds none yet.</summary>
public sealed class GameObectPool : Behaviour;
