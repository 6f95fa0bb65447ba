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
}
