namespace Skirmish.Engine.UI;

/// <summary>A button that is on or off. It holds one look for each and shows the one that applies.</summary>
public sealed class Toggle : Button
{
    private readonly Widget _onLook;
    private readonly Widget _offLook;

    public Toggle(string name, Widget onLook, Widget offLook)
        : base(name)
    {
        (_onLook, _offLook, Colour) = (onLook, offLook, Colour.Clear);
        this.Holding(offLook, onLook);
        IsOn = false;
    }

    /// <summary>Raised when the player flips it, not when the game sets it.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _onLook.Active;
        set => (_onLook.Active, _offLook.Active) = (value, !value);
    }

    public override void Click()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
        base.Click();
    }
}
