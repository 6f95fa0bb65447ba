using Skirmish.Engine.Animation;
using Skirmish.Engine.Audio;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Input;
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;
using Skirmish.Engine.Storage;
using Skirmish.Engine.Text;

namespace Skirmish.Engine;

/// <summary>One run of a game, from launch to quit. A process holds one at a time, reached as <c>Run</c>.</summary>
public sealed partial class Runtime : IDisposable
{
    private int _pauses;
    private bool _minimised;
    private Typesetter? _text;

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        ChecksThreads = options.ChecksThreads;
        Random = new RandomSource(options.Seed) { OnMainThreadOnly = true };
        Clock = new Clock(options.ClockStart);
        Current = this;
        Preferences.WriteFailed += TellOfUnsavedProgress;
    }

    /// <summary>
    /// Raised with the frame's seconds, in place of the frame, while the application is paused; with none while the
    /// window is minimised, where what plays under a pause of its own waits for the player as well.
    /// </summary>
    public event Action<float>? PausedFrame;

    public RuntimeOptions Options { get; }

    internal bool ChecksThreads { get; }

    /// <summary>The thread that started the run and drives its frames.</summary>
    internal int MainThreadId { get; } = Environment.CurrentManagedThreadId;

    /// <summary>The calls from another thread told so far, each once.</summary>
    internal HashSet<string> ThreadFaultsTold { get; } = [];

    public AssetCatalog Assets => Options.Assets;

    public Preferences Preferences => Options.Preferences;

    public Log Log => Options.Log;

    public TimeProvider WallClock => Options.WallClock;

    public RandomSource Random { get; }

    public Instances Instances { get; } = new();

    public Clock Clock { get; }

    public InputState Input { get; } = new();

    public Stage Scenes { get; } = new();

    public PhysicsWorld Physics { get; } = new();

    public Traffic Navigation { get; } = new();

    public Mixer Audio { get; } = new();

    public GraphicsWorld Graphics { get; } = new();

    public Canvas Canvas { get; } = new();

    public PanelStack Panels { get; } = new();

    public Tweener Tweens { get; } = new();

    public Typesetter Text => _text ??= new Typesetter(FontShelf.System, Log);

    public bool IsPaused => _pauses > 0;

    public bool QuitRequested { get; private set; }

    internal AnimationSystem Animation { get; } = new();

    internal BehaviourScheduler Behaviours { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    /// <summary>The behaviours' frame hooks called so far: with <see cref="PhysicsWorld.Touched"/>, what a step reads.</summary>
    public long HooksCalled => Behaviours.HooksCalled;

    /// <summary>Where the time of the frame under way goes: the frame's own work, and the drawing that follows it.</summary>
    public FrameProfile Profile { get; } = new();

    /// <summary>Advances the run by one frame that took <paramref name="seconds"/> of real time.</summary>
    public void Frame(double seconds)
    {
        Profile.Restart();
        _text?.Elapse(seconds);
        FollowNotices(seconds);
        if (IsPaused)
        {
            Idle(seconds);
            if (IsPaused)
            {
                return;
            }

            // What ended the pause (an ad closing, as it pays) is heard by the game in its update: without one in this
            // frame, the frame drawn would show the game as it stood before the pause, and what it answered a frame on.
            seconds = 0;
        }

        Profile.Into(FramePart.Scenes);
        if (!Scenes.BeginFrame())
        {
            // The picture stands still while the scene is built: what is pressed meanwhile was meant for no screen.
            Input.ForgetPresses();
            return;
        }

        Clock.BeginFrame(seconds);
        Scenes.SwitchIfDue();
        Profile.Into(FramePart.Behaviours);
        Behaviours.Start();
        while (Clock.NextStep())
        {
            Profile.Into(FramePart.Physics);
            Physics.BeginStep();
            Profile.Into(FramePart.Behaviours);
            Behaviours.FixedStep();
            Profile.Into(FramePart.Physics);
            Physics.Step(Clock.Step);
            Profile.Into(FramePart.Routines);
            Routines.Resume(RoutinePhase.FixedStep);
        }

        Profile.Into(FramePart.Physics);
        Physics.Interpolate();
        Profile.Into(FramePart.Other);
        ReadInput();
        Profile.Into(FramePart.Behaviours);
        Behaviours.Update();
        Profile.Into(FramePart.Navigation);
        Navigation.Update(Clock.Delta);
        Profile.Into(FramePart.Routines);
        Routines.Resume(RoutinePhase.Update);
        Profile.Into(FramePart.Animation);
        Tweens.Update();
        Animation.Update();
        Profile.Into(FramePart.Behaviours);
        Behaviours.LateUpdate();
        Profile.Into(FramePart.Routines);
        Routines.Resume(RoutinePhase.EndOfFrame);
        Profile.Into(FramePart.Scenes);
        Scenes.RemoveDestroyed();
        Panels.ReviewStacking();
        Profile.Into(FramePart.Graphics);
        Graphics.Update(Clock);
        Profile.Into(FramePart.Audio);
        Audio.Update(Clock.RealDelta);
        Profile.Into(FramePart.Other);
        Preferences.RetryFailedWrites(Clock.RealDelta);
    }

    /// <summary>Suspends the game. Pauses nest: it goes on once each has been matched by a <see cref="Resume"/>.</summary>
    public void Pause()
    {
        if (++_pauses == 1)
        {
            Audio.Suspended = true;
            Behaviours.Pause(true);
        }
    }

    public void Resume()
    {
        if (_pauses > 0 && --_pauses == 0)
        {
            Audio.Suspended = false;
            Behaviours.Pause(false);
        }
    }

    /// <summary>
    /// The window is minimised: the application pauses, and a full-screen ad, which plays under its own pause, stands
    /// still too until <see cref="Restore"/>, as the player is not there to watch it.
    /// </summary>
    public void Minimise()
    {
        if (!_minimised)
        {
            _minimised = true;
            Pause();
        }
    }

    public void Restore()
    {
        if (_minimised)
        {
            _minimised = false;
            Resume();
        }
    }

    /// <summary>Asks whoever drives the frames to end the run.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>The application's quit: behaviours get their last word, then the save is brought up to date.</summary>
    public void Dispose()
    {
        if (Current != this)
        {
            return;
        }

        Behaviours.Quit();
        Preferences.Save();
        Preferences.WriteFailed -= TellOfUnsavedProgress;
        if (Preferences.Unsaved > 0)
        {
            Log.Error($"The game quits without having saved {Preferences.Unsaved} of its values.");
        }

        Scenes.AbandonLoad();
        Instances.DisposeAll();
        Physics.Dispose();
        Current = null;
    }

    private void Idle(double seconds)
    {
        Clock.PassRealTime(seconds);
        ReadInput();
        var played = _minimised ? 0 : (float)seconds;
        Log.Guard(() => PausedFrame?.Invoke(played));
        Scenes.RemoveDestroyed();
    }

    private void ReadInput()
    {
        Input.BeginFrame();
        Canvas.ReadInput();
    }
}
