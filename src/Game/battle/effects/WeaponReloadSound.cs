/// <summary>Plays the sounds that the first-person movements call for as their parts click into place.</summary>
public sealed class WeaponReloadSound : Behaviour, IMessageReceiver
{
    public const string Message = "PlayerSound";

    public void PlayerSound(string aniName) => GameAudioControl.PlaySound("Weapon/" + aniName);

    public void Receive(string message, string argument)
    {
        if (message == Message)
        {
            PlayerSound(argument);
        }
    }
}
