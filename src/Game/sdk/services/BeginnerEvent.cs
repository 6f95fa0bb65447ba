/*
 * Reports a new player's first steps, each marked in the preferences under the step's own name so
 * that later runs don't send it again. Most steps go through Once, which sends the shared
 * "beginner" event with the step as its parameter and keeps the answer in a per-run dictionary.
 * The two first_play_0 steps go through OnceNamed, which sends the step's name as the event itself
 * and asks the preferences directly.
 */
using Skirmish.Services;

/// <summary>
/// The member names are saved as preference keys and sent as event text, so renaming one makes
/// existing installations report that step again under the new name.
/// </summary>
public enum BeginnerEventEnum
{
    first_open = 0,
    first_home_panel = 1,
    first_play = 2,
    first_play_panel = 3,
    first_over_panel = 4,
    first_back_home_panel = 5,
    first_play_0 = 6,
    first_play_0_over = 7,
}

/// <summary>The new player's first steps, each sent once in an installation.</summary>
public static class BeginnerEvent
{
    public const string BeginnerEventKey = "beginner";

    private static Dictionary<BeginnerEventEnum, bool> BeginnerEventValue =>
        Run.Instances.GetOrCreate<Dictionary<BeginnerEventEnum, bool>>();

    public static void EventBeginner(string step) =>
        ZelSDK.Analytics.Analytics.Event(BeginnerEventKey, [new EventParameter("beginner_pos", step)]);

    public static bool HasKey(BeginnerEventEnum step)
    {
        // The preferences are asked only the first time a step comes up in a run. A "not sent"
        // answer is kept too, so the dictionary must be updated when the step is saved.
        if (!BeginnerEventValue.TryGetValue(step, out var sent))
        {
            sent = BeginnerEventValue[step] = Run.Preferences.Has($"{step}");
        }

        return sent;
    }

    public static void SaveBeginnerEventValue(BeginnerEventEnum step)
    {
        // Both places are written: the dictionary for the rest of this run, the preferences for
        // the next ones.
        BeginnerEventValue[step] = true;
        Run.Preferences.SetInt($"{step}", 1);
    }

    public static void First_Open() => Once(BeginnerEventEnum.first_open);

    public static void First_Home_Panel() => Once(BeginnerEventEnum.first_home_panel);

    public static void First_Play() => Once(BeginnerEventEnum.first_play);

    public static void First_Play_Panel() => Once(BeginnerEventEnum.first_play_panel);

    public static void First_Over_Panel() => Once(BeginnerEventEnum.first_over_panel);

    public static void First_Back_Home_Panel() => Once(BeginnerEventEnum.first_back_home_panel);

    public static void first_play_0() => OnceNamed(BeginnerEventEnum.first_play_0);

    public static void fisrt_play_0_over() => OnceNamed(BeginnerEventEnum.first_play_0_over);

    private static void Once(BeginnerEventEnum step)
    {
        if (!HasKey(step))
        {
            EventBeginner($"{step}");
            SaveBeginnerEventValue(step);
        }
    }

    private static void OnceNamed(BeginnerEventEnum step)
    {
        if (!Run.Preferences.Has($"{step}"))
        {
            ZelSDK.Analytics.Analytics.Event2($"{step}");
            Run.Preferences.SetInt($"{step}", 1);
        }
    }
}
