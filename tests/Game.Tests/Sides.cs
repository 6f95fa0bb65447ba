namespace Skirmish.Game.Tests;

/// <summary>The matches of two camps, each from either side, as the side chooser gives them.</summary>
public static class Sides
{
    public static TheoryData<GameMode, PVPCamp> CampModes()
    {
        var data = new TheoryData<GameMode, PVPCamp>();
        foreach (var mode in Enum.GetValues<GameMode>().Where(GameManager.HasCamps))
        {
            data.Add(mode, PVPCamp.BLUE);
            data.Add(mode, PVPCamp.RED);
        }

        return data;
    }
}
