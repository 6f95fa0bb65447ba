namespace Dumari;

public sealed class PlayerFireCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.Fire, PlayerFire);

    public void PlayerFire(object? obj)
    {
        var pressed = Payload.As<bool>(obj);
        if (Input is { } input)
        {
            // The fallen body still looks along its sights: a press while dead shoots nothing.
            var pulled = pressed && Player is not { IsLiving: false };
            (input.fireHold, input.fireTouch) = (pulled, pressed);
            if (pulled)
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
