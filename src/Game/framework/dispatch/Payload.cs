namespace ZelFramework.ECS;

/// <summary>Gives a dispatch's untyped argument the type that its sender and its handlers have agreed on.</summary>
public static class Payload
{
    public static T As<T>(object? argument) => argument is T typed
        ? typed
        : throw new InvalidCastException($"A handler of {typeof(T).Name} was sent {argument?.GetType().Name ?? "nothing"}.");
}
