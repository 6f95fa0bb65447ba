using System.Globalization;

public static class Expand
{
    /// <summary>The first object of that name among this one and its active descendants, depth first.</summary>
    public static SceneObject? FindAllChild(this SceneObject tf, string name) => tf.FindAllChilds(name).FirstOrDefault();

    public static List<SceneObject> FindAllChilds(this SceneObject tf, string name) =>
        tf.Tree(activeOnly: true).FindAll(node => node.Name == name);

    public static float ParseFloat(this string val) => float.Parse(val, NumberStyles.Any, CultureInfo.InvariantCulture);

    public static double ParseDouble(this string val) =>
        double.Parse(val, NumberStyles.Any, CultureInfo.InvariantCulture);
}
