namespace Dumari;

/// <summary>The radar: up is where the player looks, enemies are red dots and allies blue.</summary>
public sealed class HudRadar : HudElement
{
    public float m_RadarZoom = 2;
    public float m_RadarRadius = 90;

    public required Picture ImgEnemy;
    public required Picture ImgAlly;

    /// <summary>Up on the radar is the player's facing; bots beyond its reach sit on the rim.</summary>
    public static Vector2 RadarPoint(SceneObject player, Vector3 bot, float zoom, float radius)
    {
        var d = bot - player.Position;
        var v = new Vector2(Vector3.Dot(player.Right, d), Vector3.Dot(player.Forward, d)) * zoom;
        return v.Length() <= radius ? v : v.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(v) * radius;
    }

    public Picture AddDot(bool isEnemy) => (isEnemy ? ImgEnemy : ImgAlly).Clone();

    /// <summary>Puts a bot's dot at a point of the radar given as a share of its radius.</summary>
    public void MoveDot(Widget dot, Vector3 pos) => dot.Offset = new Vector2(pos.X, pos.Y) * m_RadarRadius;

    public void Follow(SceneObject player, Dictionary<SceneObject, Widget> dots)
    {
        foreach (var (bot, dot) in dots)
        {
            if (bot.IsAlive)
            {
                dot.Offset = RadarPoint(player, bot.Position, m_RadarZoom, m_RadarRadius);
            }
        }
    }
}
