namespace Korvel;

/// <summary>
/// The playing side of the campsite scene: it makes a slot of every building of the map shown, offers the first two
/// that do not stand yet, and hands the producers' countdowns to their slots.
/// </summary>
public sealed class CampsiteController : Behaviour
{
    public const string CampName = "Camp";
    public const int OfferedAtOnce = 2;

    public List<PurchaseArea> PurchaseAreasList { get; } = [];

    /// <summary>The controller of the loaded campsite scene; none while no campsite is loaded.</summary>
    public static CampsiteController? Instance => Run.Instances.Find<CampsiteController>() is { IsAlive: true } controller ? controller : null;

    /// <summary>Offers the next buildings for sale and lets the slots of ready producers ask for their collect button.</summary>
    public void LineUpUnlcok()
    {
        var offered = 0;
        foreach (var slot in PurchaseAreasList)
        {
            if (!slot.IsUnlock)
            {
                slot.CanUnlock = true;
                slot.AddToUI();
                if (++offered == OfferedAtOnce)
                {
                    break;
                }
            }
        }

        foreach (var producer in CampsiteProxy.Instance.GetCurScene().CreateCoinList)
        {
            CheckBuildCoinCd(producer.CampsiteID, producer.ID, producer.CoinCd);
        }
    }

    /// <summary>A producer's countdown reaches its slot when its map is the one shown.</summary>
    public void CheckBuildCoinCd(int sceneId, int id, int cd)
    {
        if (sceneId == CampsiteProxy.Instance.CurSceneId && id >= 0 && id < PurchaseAreasList.Count)
        {
            PurchaseAreasList[id].CoinCd = cd;
        }
    }

    protected override void OnCreate() => Run.Instances.Set(this);

    protected override void OnStart()
    {
        var container = Owner.Root.FindInTree(CampName)?.Children[0]
            ?? throw new InvalidOperationException("The campsite scene has no camp to build on.");
        foreach (var building in CampsiteProxy.Instance.GetCurScene().BuildingList)
        {
            var slot = container.Children[building.ID].Add(new PurchaseArea
            {
                BulidingID = building.ID,
                CampsiteID = building.CampsiteID,
                UnlockNeedCoin = building.UnlockNeedCoin,
                IsUnlock = building.Unlock,
            });
            slot.CurUsedCoin = building.CurUsedCoin;
            slot.Unlock(true);
            PurchaseAreasList.Add(slot);
        }

        LineUpUnlcok();
    }

    protected override void OnDestroy() => Run.Instances.Forget(this);
}

/// <summary>
/// One building of the campsite as a slot: hidden until it stands, offered for sale on the home screen, paid in over
/// about two seconds, and then raised with an effect and a sound.
/// </summary>
public sealed class PurchaseArea : Behaviour
{
    public const string UIPointName = "UIPoint", StandPointName = "StandPoint", EffectFolder = "Effect/";
    public const string BuildingName = "Building";
    public static readonly string[] EffectPoints = ["Build_S", "Build_B", "Build_M"];

    /// <summary>Share of the price paid in per second: a payment takes about two seconds.</summary>
    private const float PaidPerSecond = 0.5f;

    private int m_CurUsedCoin;
    // The part of a coin that the frames so far have paid beyond the whole coins counted in: carried into the next
    // frame, so that a payment takes its two seconds at any frame rate.
    private float m_PaidFraction;
    private int m_CoinCd = Building.ProduceSeconds;

    public int BulidingID { get; init; }

    public int CampsiteID { get; init; }

    public int UnlockNeedCoin { get; init; }

    public bool IsUnlock { get; set; }

    /// <summary>Set once the slot has been offered for sale.</summary>
    public bool CanUnlock { get; set; }

    public SceneObject UIPoint => Owner.Child(UIPointName);

    /// <summary>Coins paid in during this visit of the scene; reaching the price completes the building.</summary>
    public int CurUsedCoin
    {
        get => m_CurUsedCoin;
        set
        {
            if (value >= UnlockNeedCoin && !IsUnlock)
            {
                IsUnlock = true;
                var building = CampsiteProxy.Instance.CampsiteList[CampsiteID].BuildingList[BulidingID];
                building.CurUsedCoin = value;
                building.Unlock = true;
                m_CurUsedCoin = value;
                Unlock(false);
                return;
            }

            if (value < m_CurUsedCoin)
            {
                m_PaidFraction = 0;
            }

            m_CurUsedCoin = value;
            if (value < UnlockNeedCoin)
            {
                AddToUI();
            }
        }
    }

    /// <summary>The producer countdown last handed on; at 0 the home screen shows the collect button.</summary>
    public int CoinCd
    {
        get => m_CoinCd;
        set
        {
            if (value <= 0)
            {
                HomePanel.Open?.AddBuilingGetCoin(UIPoint);
            }

            m_CoinCd = value;
        }
    }

    /// <summary>Shows the building when it stands; after a payment, celebrates it and offers the next.</summary>
    public void Unlock(bool isInit)
    {
        if (Owner.FindChild(BuildingName) is { } model)
        {
            model.Active = IsUnlock;
        }

        if (Owner.FindChild("Plot") is { } plot)
        {
            plot.Active = !IsUnlock;
        }

        if (IsUnlock)
        {
            HomePanel.Open?.RemoveBuilding(UIPoint);
        }

        if (isInit)
        {
            return;
        }

        if (EffectPoints.Select(name => Owner.FindChild(name)).FirstOrDefault(point => point is not null) is { } at)
        {
            var effect = Run.Scenes.Spawn(EffectFolder + at.Name);
            effect.Position = at.Position;
        }

        AudioControl.PlayRSSound("Build");
        CampsiteController.Instance?.LineUpUnlcok();
    }

    /// <summary>Shows or refreshes the price overlay while the slot is offered and the home screen is open.</summary>
    public void AddToUI()
    {
        if (CurUsedCoin < UnlockNeedCoin && !IsUnlock && CanUnlock)
        {
            HomePanel.Open?.AddBuilding(UIPoint, CurUsedCoin, UnlockNeedCoin);
        }
    }

    /// <summary>One frame of payment, the last no more than is left; true once the price is reached.</summary>
    public bool AddCoin()
    {
        var step = Step(Run.Clock.Delta, UnlockNeedCoin, ref m_PaidFraction);
        CurUsedCoin = Math.Min(UnlockNeedCoin, CurUsedCoin + step);
        return CurUsedCoin >= UnlockNeedCoin;
    }

    /// <summary>
    /// The whole coins one frame pays in, with what earlier frames paid short of a coin: a frame's share is cut to
    /// whole coins, and the part cut off is carried in <paramref name="fraction"/> rather than lost, or the payment
    /// would take longer the more frames a second are drawn.
    /// </summary>
    public static int Step(float frameSeconds, int price, ref float fraction)
    {
        var owed = (frameSeconds * PaidPerSecond * price) + fraction;
        var whole = (int)owed;
        fraction = owed - whole;
        return whole;
    }

    /// <summary>The player has collected this building's coins: its producer gives its place up.</summary>
    public void DesCreateCoin() => CampsiteProxy.Instance.GetCurScene().DesCreateCoin(BulidingID);
}
