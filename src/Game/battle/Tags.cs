/// <summary>The tags of scene objects. A surface's tag chooses its footsteps and the look and sound of a hit.</summary>
public static class Tags
{
    public const string Untagged = SceneObject.Untagged;
    public const string Player = "Player";
    public const string Flesh = "Flesh";
    public const string NoHitMark = "NoHitMark";
    public const string PickUp = "PickUp";
    public const string Usable = "Usable";

    public const string Dirt = "Dirt";
    public const string Glass = "Glass";
    public const string Grass = "Grass";
    public const string Gravel = "Gravel";
    public const string Metal = "Metal";
    public const string Sand = "Sand";
    public const string Snow = "Snow";
    public const string Stone = "Stone";
    public const string Water = "Water";
    public const string Wood = "Wood";
}
