using Skirmish.Engine.Animation;
using Skirmish.Engine.Navigation;

namespace Construct;

/// <summary>
/// The builder of the campsite. Tapping a price overlay sends it to that building, and it pays the coins in frame by
/// frame from where it stands; the player's coins are taken once, in full, when the building is done. A payment that
/// the coins no longer cover stops and starts over at the next tap.
/// </summary>
public sealed class Player : Behaviour
{
    public const float Speed = 20;
    private const string SpeedParameter = "Speed";

    private Animator? animator;
    private Navigator? agent;

    /// <summary>The builder of the loaded campsite scene, if there is one.</summary>
    public static Player? Instance => Run.Instances.Find<Player>() is { IsAlive: true } player ? player : null;

    /// <summary>The stand point of the building being paid, or none while the builder is idle.</summary>
    public SceneObject? MoveTarget { get; private set; }

    public bool IsWatchAd { get; private set; }

    public Vector3 StartPosition { get; private set; }

    public Quaternion StartRotation { get; private set; }

    /// <summary>Starts paying for a building, unless a payment runs; short of coins, offers the coin top-up.</summary>
    public void MoveToPoint(SceneObject building, bool isWatchAd)
    {
        if (MoveTarget is not null)
        {
            return;
        }

        var target = building.Child(Korvel.PurchaseArea.StandPointName);
        var slot = target.Parent!.Get<Korvel.PurchaseArea>();
        if (Korvel.PlayerModelProxy.Player.CurCoin >= slot.UnlockNeedCoin)
        {
            (MoveTarget, IsWatchAd) = (target, isWatchAd);
        }
        else
        {
            Korvel.HomePanel.Open?.OnAdObtainCoinBtnClick();
        }
    }

    protected override void OnCreate()
    {
        Run.Instances.Set(this);
        (animator, agent) = (Owner.Find<Animator>(), Owner.Find<Navigator>());
        (StartPosition, StartRotation) = (Owner.Position, Owner.Rotation);
    }

    protected override void OnUpdate()
    {
        if (MoveTarget?.Parent?.Find<Korvel.PurchaseArea>() is { } slot)
        {
            var player = Korvel.PlayerModelProxy.Player;
            if (player.CurCoin < slot.UnlockNeedCoin)
            {
                // Nothing was taken, so the tag asks the whole price again rather than the part the builder had
                // counted in: the next payment takes all of it.
                slot.CurUsedCoin = 0;
                MoveTarget = null;
                Korvel.HomePanel.Open?.OnAdObtainCoinBtnClick();
            }
            else
            {
                // The building and its price are kept in one commit.
                Run.Preferences.Together(() =>
                {
                    if (slot.AddCoin())
                    {
                        player.CurCoin -= slot.UnlockNeedCoin;
                        MoveTarget = null;
                    }
                });
            }
        }

        animator?.Set(SpeedParameter, agent?.Velocity.LengthSquared() ?? 0);
    }

    protected override void OnDestroy() => Run.Instances.Forget(this);
}

/// <summary>Marks the object that takes the campsite's input; it has nothing of its own to do.</summary>
public sealed class InputController : Behaviour;
