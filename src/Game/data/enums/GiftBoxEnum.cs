/// <summary>The kinds of gift box. The lottery calls the iron one copper.</summary>
public enum GiftBoxEnum
{
    GoldBox = 0,
    SilverBox = 1,
    IronBox = 2,
}
