namespace Korvel;

public sealed class RatePanelData : PanelData;

/// <summary>Asks for a rating: five stars opens the store's review and is remembered; fewer only closes.</summary>
public sealed class RatePanel : UIPanel<RatePanelData>
{
    private const float DropHeight = 200, DropSeconds = 0.8f, Pause = 0.1f, FadeSeconds = 0.8f;
    private const float StarScale = 3, StarSeconds = 0.2f, StarGap = 0.1f, ButtonSeconds = 0.3f, ShrinkSeconds = 0.3f;

    public required Picture ImgBG;
    public required Widget StarRow;
    public required Button LessStarBtn, FiveStarBtn, CloseBtn;
    public required Label TitleText, RateDescText;

    /// <summary>Set as the window starts to shrink away on an answer.</summary>
    private bool leaving;

    /// <summary>Whether the screen beneath had the second banner, which the prompt takes down while it is up.</summary>
    private bool bannerBeneath;

    public IReadOnlyList<Widget> StarImgList => [.. StarRow.Owner.Children.Select(star => star.Get<Widget>())];

    /// <summary>When the answers start to grow: after the window, the stars, and a pause that lasts as they do.</summary>
    public static float AnswersAt(int stars) => Pause + FadeSeconds + Pause + (stars * StarGap) + 0.2f;

    protected override void Initialise()
    {
        Bind(LessStarBtn, Shrink);
        Bind(CloseBtn, Shrink);
        Bind(FiveStarBtn, () =>
        {
            if (leaving)
            {
                return;
            }

            PlayerModelProxy.Player.IsRateFive = true;
            Shrink();
            ZelSDK.SDKMgr.Rate();
        });
        TitleText.Text = Text(LanguageKey.Rate);
        RateDescText.Text = Text(LanguageKey.PleaseRateOurGame);
    }

    protected override void OnShow()
    {
        leaving = false;
        var stars = StarImgList;
        foreach (var star in stars)
        {
            (star.Active, star.Scale) = (false, StarScale);
        }

        (ImgBG.Scale, ImgBG.Opacity) = (1, 0);
        LessStarBtn.Scale = FiveStarBtn.Scale = 0;
        bannerBeneath = UIUtil.Banner2Asked;
        ImgBG.SlideFrom(new Vector2(0, DropHeight), DropSeconds).Eased(Ease.OutBack).Named(TweenId);
        var sequence = NewSequence().Pause(Pause).Then(ImgBG.FadeTo(1, FadeSeconds).Eased(Ease.OutBack)).Pause(Pause);
        var starsAt = Pause + FadeSeconds + Pause;
        for (var index = 0; index < stars.Count; index++)
        {
            var star = stars[index];
            sequence.At(starsAt + (index * StarGap), star.ScaleTo(1, StarSeconds).Eased(Ease.Linear).WhenStarted(() => star.Active = true));
        }

        sequence.At(AnswersAt(stars.Count), LessStarBtn.ScaleTo(1, ButtonSeconds).Eased(Ease.OutBack))
            .With(FiveStarBtn.ScaleTo(1, ButtonSeconds).Eased(Ease.OutBack));
        UIUtil.HideBanner2();
    }

    protected override void OnHide()
    {
        base.OnHide();
        // The results show the banner, and get it back; the home screen has none, and is left without.
        if (bannerBeneath && Run.Panels.Find<ADX5RewardPanel>() is null)
        {
            UIUtil.ShowBanner2("Rate");
        }
    }

    /// <summary>Takes the window away, once: the answer pressed first is the one given.</summary>
    private void Shrink()
    {
        leaving = true;
        ImgBG.ScaleTo(0.5f, ShrinkSeconds).Eased(Ease.InBack).Named(TweenId).WhenDone(Close);
    }
}
