/// <summary>A soldier's side: red, blue, or nobody's in a free-for-all.</summary>
public enum NpcCamp
{
    Terrorist = 0,
    Police = 1,
    None = 2,
}
