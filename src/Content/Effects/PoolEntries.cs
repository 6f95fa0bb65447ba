namespace Skirmish.Content.Effects;

/// <summary>The battle pool's entries, by number. The sound emitter and the bots' grenade have numbers of their own.</summary>
public static class PoolEntries
{
    public const int SoundEmitter = TamObjectPool.SoundEmitter;
    public const int DirtMark = 1;
    public const int MetalMark = 2;
    public const int WoodMark = 3;
    public const int GlassMark = 4;
    public const int StoneMark = 5;
    public const int DirtGash = 6;
    public const int MetalGash = 7;
    public const int WoodGash = 8;
    public const int Cartridge = 9;
    public const int PlayerGrenade = 10;
    public const int Arrow = 11;
    public const int Bolt = 12;
    public const int LauncherGrenade = 13;
    public const int ShotgunShell = 14;
    public const int BotGrenade = TamObjectPool.BotGrenade;
}
