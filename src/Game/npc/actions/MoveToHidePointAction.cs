/// <summary>Runs to cover. Standing still does not count toward being stuck, and it is judged stuck sooner.</summary>
public sealed class MoveToHidePointAction(Dictionary<string, object> gameData) : MoveToPointAction(gameData)
{
    public override ActionEnum Label => ActionEnum.MoveToHidePoint;

    public override int Priority => 1;

    protected override float StuckThreshold => 1;

    protected override bool CountsOnlyMoving => true;
}
