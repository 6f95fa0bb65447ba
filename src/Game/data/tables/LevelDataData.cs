/// <summary>The enemies of each campaign level.</summary>
public sealed class LevelDataData() : BaseData("LevelData.txt")
{
    public int GetEnemyNum(string key) => GetInt(key, "EnemyNum");

    public float GetEnemyDamage(string key) => GetFloat(key, "EnemyDamage");

    public int GetEnemyHP(string key) => GetInt(key, "EnemyHP");

    public string GetMap(string key) => GetText(key, "Map");
}
