namespace Korvel;

/// <summary>
/// The burst of coins that flies to a coin counter while its text counts up. It only animates: the coins are granted
/// by the caller's command. It runs in real time, so a paused game still sees it through. The coins fly beside the
/// counter, in its panel, so that what opens over that panel covers them too. Coins spent or won while they fly, as a
/// building's price taken as its collected coins land, move every later count by as much, so the counter ends on
/// the balance.
/// </summary>
public sealed class FlyCoinManager : Behaviour
{
    public const string CoinTemplate = "FlyCoin";
    public const int CoinNum = 15;

    private const float LaunchGap = 0.02f, LegSeconds = 0.3f, SpreadRadius = 100, SoundGap = 0.08f;
    private const string Sound = "GetCoin";

    private double coinCD = double.NegativeInfinity;

    /// <summary>The manager of this scene, made on first use on the canvas's top layer.</summary>
    public static FlyCoinManager Instance => Run.Instances.Find<FlyCoinManager>().IfAlive() ?? Create();

    private Widget Root => Owner.Get<Widget>();

    /// <summary>
    /// Flies <see cref="CoinNum"/> coins from <paramref name="startTf"/> (or the screen's middle) to
    /// <paramref name="coinTransform"/>; as each lands the text shows a share of <paramref name="coinCnt"/> more than
    /// <paramref name="preCoinCount"/>, and the last shows the whole.
    /// </summary>
    public Routine FlyCoin(Label? coinCntText, Widget coinTransform, int preCoinCount, int coinCnt, Widget? startTf = null) =>
        StartRoutine(Burst(coinCntText, coinTransform, (startTf ?? Root).CanvasPosition, preCoinCount, coinCnt, PlayerModelProxy.Player.CurCoin));

    /// <summary>Where a coin first scatters to: 80 to 119 % of the radius, in a whole number of degrees.</summary>
    public static Vector2 RandomCircularPos(float radius)
    {
        var length = Run.Random.Int(80, 120) * 0.01f * radius;
        var angle = Run.Random.Int(0, 360) * MathF.PI / 180;
        return new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * length;
    }

    /// <summary>What the text shows when coin <paramref name="index"/> (from 1) has landed.</summary>
    public static int CountAfter(int index, int preCoinCount, int coinCnt) =>
        PlayerModelProxy.CoinsAfter(preCoinCount, index == CoinNum ? coinCnt : index * (coinCnt / CoinNum));

    protected override void OnCreate()
    {
        if (Run.Instances.Find<FlyCoinManager>() is { IsAlive: true } other && other != this)
        {
            Owner.Destroy();
            return;
        }

        Run.Instances.Set(this);
    }

    private static FlyCoinManager Create()
    {
        var root = Run.Canvas.Add(new Widget(nameof(FlyCoinManager)) { PassesPointer = true }, CanvasLayer.Overlay);
        return root.Owner.Add(new FlyCoinManager());
    }

    /// <param name="granted">The balance as the burst starts, the coins it shows granted already.</param>
    private IEnumerator<Wait> Burst(Label? text, Widget counter, Vector2 start, int preCoinCount, int coinCnt, int granted)
    {
        var (end, beside) = (counter.CanvasPosition, counter.Parent ?? Root);
        for (var index = 1; index <= CoinNum; index++)
        {
            Launch(index, text, beside.IsAlive ? beside : Root, start, end, preCoinCount, coinCnt, granted);
            yield return Wait.RealSeconds(LaunchGap);
        }
    }

    private void Launch(int index, Label? text, Widget beside, Vector2 start, Vector2 end, int preCoinCount, int coinCnt, int granted)
    {
        var coin = Run.Scenes.Spawn(CoinTemplate, beside.Owner).Get<Widget>();
        (coin.Floats, coin.PassesPointer, coin.CanvasPosition) = (true, true, start);
        new Sequence()
            .Then(coin.SlideTo(coin.Offset + RandomCircularPos(SpreadRadius), LegSeconds).InRealTime())
            .Then(coin.FlyTo(end, LegSeconds).InRealTime())
            .InRealTime()
            .WhenDone(() =>
            {
                if (text is { IsAlive: true })
                {
                    var since = (long)PlayerModelProxy.Player.CurCoin - granted;
                    text.Text = $"{CountAfter(index, PlayerModelProxy.CoinsAfter(preCoinCount, since), coinCnt)}";
                }

                if (Run.Clock.PreciseTime - coinCD >= SoundGap)
                {
                    AudioControl.PlayRSSound(Sound);
                    coinCD = Run.Clock.PreciseTime;
                }

                coin.Owner.Destroy();
            });
    }
}
