namespace Skirmish.Services;

/// <summary>The machine that the game runs on, and the name it is installed under.</summary>
public interface IDevice
{
    DeviceLanguage Language { get; }

    bool IsOnline { get; }

    string PackageId { get; }

    string ProductName { get; }

    /// <summary>The pixels at the screen's upper and lower edge that a notch or a system bar hides.</summary>
    (float Top, float Bottom) SafeAreaInsets { get; }

    void KeepScreenAwake();

    /// <summary>Seconds without a touch before the screen sleeps, or one of <see cref="DeviceSleep"/>.</summary>
    int SleepTimeout { get; set; }
}

public static class DeviceSleep
{
    public const int Never = -1;

    /// <summary>As the device's own settings say.</summary>
    public const int System = -2;
}
