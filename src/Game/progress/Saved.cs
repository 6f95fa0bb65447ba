namespace Korvel;

/// <summary>A value of the save: read when this is built, and written back by every change.</summary>
public sealed class Saved<T>(T stored, Action<T> write)
{
    public T Value
    {
        get;
        set
        {
            field = value;
            write(value);
        }
    } = stored;

    /// <summary>The same key with another value in memory. The save keeps its own until the next change.</summary>
    public Saved<T> StartingAt(T value) => new(value, write);

    /// <summary>Changes the value and then tells the screens, with <paramref name="argument"/>.</summary>
    public void Set(T value, ViewEnum notification, object? argument)
    {
        Value = value;
        ViewDispatcher.Instance.Dispatch(notification, argument);
    }
}

public static class Saved
{
    public static Saved<int> Int(string key, int fallback = 0) =>
        new(Run.Preferences.GetInt(key, fallback), value => Run.Preferences.SetInt(key, value));

    /// <summary>
    /// A number that only <paramref name="least"/> to <paramref name="most"/> can be, such as a picture or a row of a
    /// table: any other reads as the fallback, with a log line, and stays in the save until the next change.
    /// </summary>
    public static Saved<int> Int(string key, int fallback, int least, int most)
    {
        var stored = Run.Preferences.GetInt(key, fallback);
        if (stored < least || stored > most)
        {
            Run.Log.Warning($"The saved {key}, {stored}, is not from {least} to {most}, so it reads as {fallback}.");
            stored = fallback;
        }

        return new(stored, value => Run.Preferences.SetInt(key, value));
    }

    public static Saved<float> Float(string key, float fallback) =>
        new(Run.Preferences.GetFloat(key, fallback), value => Run.Preferences.SetFloat(key, value));

    public static Saved<string> Text(string key) =>
        new(Run.Preferences.GetString(key), value => Run.Preferences.SetString(key, value));

    /// <summary>Only a stored 1 reads as true.</summary>
    public static Saved<bool> Flag(string key, bool fallback = false) =>
        new(Run.Preferences.GetInt(key, fallback ? 1 : 0) == 1, value => Run.Preferences.SetFlag(key, value));

    /// <summary>A choice that is made once for an installation and then kept; -1, which is no choice, is not kept.</summary>
    public static int FixedChoice(string key, Func<int> choose)
    {
        if (!Run.Preferences.Has(key) && choose() is var choice and not -1)
        {
            Run.Preferences.SetInt(key, choice);
        }

        return Run.Preferences.GetInt(key, -1);
    }
}
