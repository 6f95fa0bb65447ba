namespace Skirmish.Engine.UI;

public enum SpriteFit
{
    /// <summary>Whole and undistorted, with room left over.</summary>
    Inside,

    /// <summary>Undistorted and filling the rectangle, with its ends cut off.</summary>
    Cover,

    Stretch,
}
