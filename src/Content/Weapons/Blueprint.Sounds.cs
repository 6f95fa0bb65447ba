using Skirmish.Engine.Audio.Synthesis;
using static Skirmish.Content.Sounds.Foley;
using static Skirmish.Engine.Audio.Synthesis.Layer;

namespace Skirmish.Content.Weapons;

internal sealed partial class Blueprint
{
    /// <summary>The sound of one shot, which the sound shelf files under the weapon's name; none for what is not fired.</summary>
    public Patch? Report { get; private set; }

    public Blueprint Sounds(Patch report) => Do(() => Report = report);

    /// <summary>A gunshot: the pitch of its crack and of its body, and how long it rings out.</summary>
    public Blueprint Cracks(float crack, float body, float seconds) => Sounds(new(
        Maths.Mix(0.42f, 0.8f, seconds),
        Hiss(crack * 1.5f, crack * 0.6f, 0.05f, 0.8f).Times(1.2f),
        Thump(body, MathF.Min(seconds, 0.22f)),
        Rumble(crack, body * 2, seconds).Times(0.9f))
    {
        Drive = 3,
        Room = Maths.Mix(0.15f, 0.5f, seconds),
    });
}
