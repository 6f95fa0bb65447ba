/// <summary>Where the settings were opened from, which decides the buttons they offer.</summary>
public enum OPEN_SETTING_POS
{
    Other = 0,
    Home = 1,
    PVE = 2,
    PVP = 3,
}

/// <summary>How the settings were left from a battle.</summary>
public enum SETTING_BTN
{
    Home = 0,
    Replay = 1,
    Continue = 2,
}
