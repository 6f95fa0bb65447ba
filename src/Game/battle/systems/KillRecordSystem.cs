/// <summary>Hands every kill to the mode, which keeps the score.</summary>
public sealed class KillRecordSystem : SystemBase<SystemEnum>
{
    public override SystemEnum Label => SystemEnum.KillRecord;

    public override void SystemHandler(object? obj)
    {
        var kill = Payload.As<System.Collections.IList>(obj);
        GameManager.Instance.NpcManager?.KillRecord(
            Payload.As<string>(kill[0]), Payload.As<string>(kill[1]), Payload.As<bool>(kill[2]));
    }
}
