/// <summary>Hands every kill to the mode, which keeps the score. Outside a match nobody keeps one.</summary>
public sealed class KillRecordSystem : SystemBase<SystemEnum>
{
    public override SystemEnum Label { get; set; } = SystemEnum.KillRecord;

    public override void SystemHandler(object? obj)
    {
        if (GameManager.Instance.NpcManager is not { } manager)
        {
            return;
        }

        var kill = Payload.As<System.Collections.IList>(obj);
        manager.KillRecord(Payload.As<string>(kill[0]), Payload.As<string>(kill[1]), Payload.As<bool>(kill[2]));
    }
}
