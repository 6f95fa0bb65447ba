namespace Dumari;

/// <summary>Short-lived news: the kill feed, the out-of-stock notices, the mode tip and the count-down before an ad.</summary>
public sealed class HudTips : HudElement
{
    private const int MostKillRows = 2;
    private const int TipShownTimes = 2;
    private const int WaitAdSeconds = 5;

    /// <summary>Each mode's tip, shown in its first matches.</summary>
    public static readonly IReadOnlyDictionary<GameMode, LanguageKey> ModeTips = new Dictionary<GameMode, LanguageKey>()
    {
        [GameMode.Mission] = LanguageKey.PVETip,
        [GameMode.Team] = LanguageKey.PVPTip,
        [GameMode.Zombie] = LanguageKey.ZombieTip,
        [GameMode.Knife] = LanguageKey.KnifeTip,
        [GameMode.Sniper] = LanguageKey.SniperTip,
        [GameMode.Personal] = LanguageKey.PersonalTip,
        [GameMode.Annihilate] = LanguageKey.AnnihilateTip,
        [GameMode.MountainSniper] = LanguageKey.MountainSniperTip,
    };

    public float m_KillTipsShowTime = 3;
    public float m_KillTipsHight = 40;
    public float m_KillTipsSpace = 10;
    public float m_KillTipsMoveSpeed = 30;
    public Colour m_AllyNameColor = Colour.Hex(0x348FD4);
    public Colour m_EnemyNameColor = Colour.Hex(0xFFBA00);
    public List<Widget> m_KillTipsList = [];
    public List<float> m_KillTipsTimeList = [];

    public required Widget GpKillTips;
    public required Widget ImgKillTipsColumn;
    public required Widget ImgNoAmmo;
    public required Label TxtNoAmmo;
    public required Widget ImgNoGrenade;
    public required Label TxtNoGrenade;
    public required Widget ImgNoMedkit;
    public required Label TxtNoMedkit;
    public required Widget ImgModeTips;
    public required Label TxtModeTips;
    public required Widget ImgWaitOpenAd;
    public required Label TxtWaitOpenAd;

    public void AddKill(string killerName, string victimName, bool isEnemy, string weaponName, bool headShoot)
    {
        var row = GpKillTips.Clone(ImgKillTipsColumn);
        row.Child<Label>("TxtKiller").Text = killerName;
        row.Child<Label>("TxtVictim").Text = victimName;
        row.Child<Label>("TxtKiller").Colour = KillerIsFriend(killerName, isEnemy) ? m_AllyNameColor : m_EnemyNameColor;
        row.Child<Label>("TxtVictim").Colour = isEnemy ? m_EnemyNameColor : m_AllyNameColor;
        row.Child("ImgHeadShoot").Active = headShoot;
        row.Child<Picture>("ImgWeaponIcon").Show(GamePanel.weaponPath + weaponName);
        row.Offset = RowOffset(m_KillTipsList.Count);
        row.Scale = 1;
        m_KillTipsList.Add(row);
        m_KillTipsTimeList.Add(m_KillTipsShowTime);
        if (m_KillTipsList.Count > MostKillRows)
        {
            DropKillRow(0);
        }
    }

    public void RefreshKills()
    {
        var delta = Run.Clock.Delta;
        for (var i = 0; i < m_KillTipsList.Count; i++)
        {
            var row = m_KillTipsList[i];
            row.Offset = Vector2.Lerp(row.Offset, RowOffset(i), Maths.EaseShare(m_KillTipsMoveSpeed, delta));
            // The frame in which a row's time runs out fades it by what is left of the frame, so that a row is gone
            // its time and a second after it came, at any frame rate.
            var fading = delta;
            if (m_KillTipsTimeList[i] > 0)
            {
                fading = delta - m_KillTipsTimeList[i];
                m_KillTipsTimeList[i] -= delta;
                if (fading <= 0)
                {
                    continue;
                }
            }

            row.Opacity -= fading;
            if (row.Opacity <= 0)
            {
                DropKillRow(i);
                return;
            }
        }
    }

    public void NoMoreAmmo() => ImgNoAmmo.Opacity = 1;

    public void RefreshNotices()
    {
        foreach (var notice in (ReadOnlySpan<Widget>)[ImgNoGrenade, ImgNoMedkit, ImgNoAmmo])
        {
            if (notice.Opacity > 0)
            {
                notice.Opacity -= Run.Clock.Delta;
            }
        }
    }

    /// <summary>Each mode's tip is offered on its first two occasions on the device.</summary>
    public void ShowModeTip()
    {
        var mode = GamePanel.ChosenMode;
        var key = $"{mode}_Tips";
        var shown = Run.Preferences.GetInt(key, 0);
        if (shown < TipShownTimes && ModeTips.TryGetValue(mode, out var tip))
        {
            Run.Preferences.SetInt(key, shown + 1);
            TxtModeTips.Text = Language.GetLanguage(tip);
            ImgModeTips.Active = true;
            ImgModeTips.Opacity = 1;
            ImgModeTips.FadeTo(0, 1).Delayed(5).WhenDone(() => ImgModeTips.Active = false);
        }
        else
        {
            ImgModeTips.Active = false;
        }
    }

    public IEnumerator<Wait> WaitForAd()
    {
        ImgWaitOpenAd.Active = true;
        for (var left = WaitAdSeconds; left > 0; left--)
        {
            TxtWaitOpenAd.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Ads {0}s", left);
            yield return Wait.RealSeconds(1);
        }

        ZelSDK.SDKMgr.Instance.ShowInterstitial("60s", () => ImgWaitOpenAd.Active = false, true, 1);
    }

    /// <summary>
    /// Whether the killer shows as the player's friend: the one who felled a foe is a friend, unless each is for
    /// himself, where the player alone is, whoever he felled (his own blast fells him there too).
    /// </summary>
    private static bool KillerIsFriend(string killerName, bool victimIsEnemy) =>
        GameManager.EachForHimself(GamePanel.MatchMode) ? killerName == PlayerModelProxy.Player.CurName : victimIsEnemy;

    private Vector2 RowOffset(int index) => -Vector2.UnitY * index * (m_KillTipsHight + m_KillTipsSpace);

    private void DropKillRow(int index)
    {
        m_KillTipsList[index].Owner.Destroy();
        m_KillTipsList.RemoveAt(index);
        m_KillTipsTimeList.RemoveAt(index);
    }
}
