namespace ZelSDKFramework;

// The SDK layer's own names for the single-instance bases, so that its code never names the game's framework.

/// <inheritdoc cref="ZelFramework.Singleton{T}"/>
public abstract class Singleton<T> : ZelFramework.Singleton<T> where T : Singleton<T>, new();

/// <inheritdoc cref="ZelFramework.SingletonBase{T}"/>
public class SingletonBase<T> : ZelFramework.SingletonBase<T> where T : class, new();

/// <inheritdoc cref="ZelFramework.SceneSingleton{T}"/>
public abstract class SceneSingleton<T> : ZelFramework.SceneSingleton<T> where T : SceneSingleton<T>, new();
