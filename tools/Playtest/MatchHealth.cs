namespace Skirmish.Playtest;

/// <summary>
/// What the bots do to the player: every loss of health while alive, and how long each life lasts, from the match's
/// start or a revive to the death.
/// </summary>
internal sealed class MatchHealth
{
    private float _health = -1;
    private float _bornAt = -1;

    public float Damage { get; private set; }

    public float SecondsAlive { get; private set; }

    /// <summary>How long each life that ended in death lasted.</summary>
    public List<float> Lives { get; } = [];

    /// <summary>How long the life under way has lasted, when the match is left before it ends.</summary>
    public List<float> Survived { get; } = [];

    /// <summary>The match is left as it stands: a life under way counts as survived.</summary>
    public void Stop()
    {
        if (_bornAt >= 0 && !GameManager.Instance.IsGameOver)
        {
            Survived.Add(Run.Clock.Time - _bornAt);
        }

        _bornAt = -1;
    }

    public void Look()
    {
        var game = GameManager.Instance;
        if (!game.IsGameStart || game.IsGameOver || FPSPlayer.Instance is not { } player)
        {
            _health = -1;
            return;
        }

        var now = Run.Clock.Time;
        if (_health >= 0 && player.hitPoints < _health)
        {
            Damage += _health - MathF.Max(player.hitPoints, 0);
        }

        if (!player.IsLiving)
        {
            if (_bornAt >= 0)
            {
                Lives.Add(now - _bornAt);
                _bornAt = -1;
            }

            _health = -1;
            return;
        }

        if (_bornAt < 0)
        {
            _bornAt = now;
        }
        else
        {
            SecondsAlive += Run.Clock.Delta;
        }

        _health = player.hitPoints;
    }
}
