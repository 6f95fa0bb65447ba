/// <summary>Where the settings were opened from, which decides the buttons they offer.</summary>
public enum OPEN_SETTING_POS
{
    Home = 0,
    PVE = 1,
    PVP = 2,
}

/// <summary>How the in-battle settings were closed.</summary>
public enum SETTING_BTN
{
    Home = 0,
    Replay = 1,
    Continue = 2,
}
