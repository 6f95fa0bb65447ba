namespace Skirmish.Content.Maps;

/// <summary>The sides of a plan: north is +Z and east is +X, so a map reads like a chart with north at the top.</summary>
public enum Compass
{
    North,
    East,
    South,
    West,
}

public static class CompassDirections
{
    extension(Compass side)
    {
        /// <summary>The level direction that the side faces.</summary>
        public Vector3 Outward => side switch
        {
            Compass.North => Vector3.UnitZ,
            Compass.East => Vector3.UnitX,
            Compass.South => -Vector3.UnitZ,
            _ => -Vector3.UnitX,
        };

        /// <summary>The turn about the upright that makes forward face the side.</summary>
        public float Yaw => (int)side * 90f;

        public Compass Opposite => (Compass)(((int)side + 2) % 4);
    }
}
