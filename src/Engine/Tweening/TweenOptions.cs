namespace Skirmish.Engine.Tweening;

/// <summary>Tunes a tween or a sequence that has just been made.</summary>
public static class TweenOptions
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>Replaces <see cref="Ease.OutQuad"/>. A sequence has no ease of its own.</summary>
        public T Eased(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        /// <summary>Gives it an id for <see cref="Tweener.Kill"/>. Many tweens may share one.</summary>
        public T Named(object id)
        {
            tween.Id = id;
            return tween;
        }

        /// <summary>Names what it changes: it ends when that is destroyed, or on <see cref="Tweener.KillOn"/>.</summary>
        public T On(object target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>Lets it run whatever the clock's scale.</summary>
        public T InRealTime()
        {
            tween.RealTime = true;
            return tween;
        }

        /// <summary>Waits before the first round.</summary>
        public T Delayed(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        public T Repeated(int rounds = Tween.Forever, Repeat repeat = Repeat.FromStart)
        {
            (tween.Rounds, tween.Repeat) = (Math.Max(rounds, 1), repeat);
            return tween;
        }

        /// <summary>Runs once, when the delay is over.</summary>
        public T WhenStarted(Action action)
        {
            tween.Started += action;
            return tween;
        }

        /// <summary>Runs in every frame after the new value is written.</summary>
        public T WhenUpdated(Action action)
        {
            tween.Updated += action;
            return tween;
        }

        /// <summary>Runs at the end of the last round, and never for a tween that is killed.</summary>
        public T WhenDone(Action action)
        {
            tween.Done += action;
            return tween;
        }
    }
}
