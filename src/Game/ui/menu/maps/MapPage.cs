namespace Korvel;

/// <summary>
/// What the sub-pages of the map panel share: settings that can lead home, the way home past the mode panel, arrows
/// beside a list of maps, and cards kept for reuse.
/// </summary>
public abstract class MapPage<TData> : UIPanel<TData> where TData : PanelData, new()
{
    /// <summary>The settings over this page; their home answer leaves it for the home screen.</summary>
    protected void BindSettings(Button settings) => Bind(settings, () => Run.Panels.Open<SettingPanel>(CanvasLayer.PopUp,
        TkCommonUIData<OPEN_SETTING_POS, SETTING_BTN>.Create(OPEN_SETTING_POS.Other, choice =>
        {
            if (choice == SETTING_BTN.Home)
            {
                Hide();
                Run.Panels.Open<HomePanel>();
            }
        })));

    /// <summary>Home, closing the mode panel and the map panel on the way.</summary>
    protected static void BindHome(Button home) => Bind(home, () =>
    {
        Run.Panels.Close<GameModePanel>();
        Run.Panels.Close<MapPanel>();
        Run.Panels.Open<HomePanel>();
    });

    /// <summary>The coin pill: its ad button, its icon and its count each offer coins for watching an ad.</summary>
    protected static void BindCoinAd(Button ad, Picture icon, Label count)
    {
        foreach (var coinButton in (ReadOnlySpan<Widget>)[ad, icon, count])
        {
            Bind(coinButton, () => CoinGrant.OfferAd());
        }
    }

    /// <summary>Each arrow is white and usable while the list can go its way, grey at that end.</summary>
    protected static void RefreshArrows(ScrollView list, Button left, Button right)
    {
        var share = list.Share;
        Arrow(left, share > 0);
        Arrow(right, share < 1 && list.Range > 0);
    }

    /// <summary>One card a map in order, reusing the cards made before and hiding those left over.</summary>
    protected static void FillCards<TCard, TMap>(List<TCard> pool, List<TCard> used, TCard template, IReadOnlyList<TMap> maps, Action<TCard, TMap> init)
        where TCard : Element
    {
        used.Clear();
        for (var index = 0; index < maps.Count; index++)
        {
            if (index == pool.Count)
            {
                pool.Add(template.Clone());
            }

            var card = pool[index];
            init(card, maps[index]);
            card.Owner.SiblingIndex = index;
            used.Add(card);
        }

        foreach (var spare in pool.Skip(maps.Count))
        {
            spare.Active = false;
        }
    }

    /// <summary>An arrow white and usable while its list can go its way, grey and deaf at that end.</summary>
    protected static void Arrow(Button arrow, bool usable)
    {
        arrow.Usable = usable;
        arrow.Child("White").Active = usable;
        arrow.Child("Gray").Active = !usable;
    }
}
