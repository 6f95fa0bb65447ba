namespace Korvel;

/// <summary>What the profile page sends to have the player's name, head and country changed.</summary>
public interface IPlayerBaseInfo
{
    string Name { get; }

    int HeadId { get; }

    int FlagId { get; }
}
