namespace Dumari;

public sealed class PlayerFireCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.Fire, PlayerFire);

    public void PlayerFire(object? obj)
    {
        var pressed = Payload.As<bool>(obj);
        if (Input is { } input)
        {
            (input.fireHold, input.fireTouch) = (pressed, pressed);
            if (pressed)
            {
                input.firePress = true;
            }
        }

        if (pressed)
        {
            AudioControl.PlayRSSound("btn");
        }
    }
}
