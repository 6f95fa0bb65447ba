namespace ZelFramework;

/// <summary>Like <see cref="Singleton{T}"/>, for the main thread alone, and a subclass may replace the instance.</summary>
public class SingletonBase<T> where T : class, new()
{
    public static T Single
    {
        get => Run.Instances.GetOrCreate<T>();
        protected set => Run.Instances.Set(value);
    }
}
