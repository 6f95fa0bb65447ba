/// <summary>Plays a bot's reload sounds where the bot is, fainter with distance and silent beyond its reach.</summary>
public sealed class NpcReloadSound : Behaviour, IMessageReceiver
{
    /// <summary>Beyond this many metres from the view a bot's reload is not heard.</summary>
    public const float Reach = 40;

    private Speaker? m_AudioSource;

    /// <summary>The share of full volume at <paramref name="distance"/>: never below nothing.</summary>
    public static float VolumeAt(float distance) => Math.Clamp((Reach - distance) / Reach, 0, 1);

    public void PlayerSound(string aniName)
    {
        m_AudioSource ??= Owner.FindInParents<Speaker>();
        var view = FPSPlayer.Instance?.MouseLookComponent?.Owner.Position ?? Owner.Position;
        m_AudioSource?.PlayOnce(GameAudioControl.GetSound("Weapon/" + aniName), VolumeAt(Vector3.Distance(Owner.Position, view)));
    }

    public void Receive(string message, string argument)
    {
        if (message == WeaponReloadSound.Message)
        {
            PlayerSound(argument);
        }
    }
}
