namespace Dumari;

public sealed class PlayerRotateCmd : BattleCmd
{
    public const float m_MinSensitivity = 0.3f;
    public const float m_MaxSensitivity = 6;

    /// <summary>
    /// The frame time that a finger's movement is scaled by. It is the same at every frame rate: a movement is already
    /// what happened since the last frame, so scaling it by that frame's length again would turn a fast machine slow.
    /// </summary>
    public const float LookFrameTime = 1f / 60;

    public override void AddCmd() => AddCmd(CmdEnum.PlayerRotate, PlayerRotate);

    public void PlayerRotate(object? obj)
    {
        var movement = Payload.As<Vector2>(obj);
        var scale = LookFrameTime * (m_MinSensitivity + (m_MaxSensitivity * SettingProxy.Instance.Setting.Sensitivity));
        Input?.lookX = movement.X * scale;
        Input?.lookY = movement.Y * scale;
    }
}
