/// <summary>The enemies of each campaign level.</summary>
public sealed class LevelDataData() : BaseData("LevelData.txt")
{
    public int GetEnemyNum(string key) => GetCount(key, "EnemyNum");

    /// <summary>
    /// Unlike the two counts, this accepts a fraction or a number below 0, but not NaN or infinity.
    /// </summary>
    public float GetEnemyDamage(string key) => GetFloat(key, "EnemyDamage");

    public int GetEnemyHP(string key) => GetCount(key, "EnemyHP");

    public string GetMap(string key) => GetText(key, "Map");
}
