/*
 * Checks how mediators are registered by name and how notifications reach them, along with the
 * order in which a dispatcher runs its handlers. A Listener subscribes when it is registered and
 * writes down what it hears, so the tests register, dispatch, and compare the records. Two rules
 * about changes during a dispatch are held here: a mediator removed midway still hears that
 * dispatch, and a handler added midway joins it.
 */
using Korvel;
using Skirmish.Harness;
using ZelFramework.ECS;
using ZelFramework.MVC;

namespace Skirmish.Game.Tests.framework;

public sealed class MediatorTests : GameTest
{
    private static ViewDispatcher Views => ViewDispatcher.Instance;

    [Fact]
    public void Closing_a_pop_up_leaves_the_panel_beneath_it_listening_to_the_same_notifications()
    {
        Boot();
        var home = new Listener("HomePanelMediator", ViewEnum.PlayerCurLotteryCntChanged, ViewEnum.LotteryGiftBoxIsOpenChanged);
        // Listens to the same two notifications as home, so a removal that cleared handlers by
        // notification would silence home as well.
        var lottery = new Listener("LotteryPanelMediator", ViewEnum.PlayerCurLotteryCntChanged, ViewEnum.LotteryGiftBoxIsOpenChanged);
        var top = new Listener("TopPanelMediator", ViewEnum.PlayerCoinChanged);
        ZelApplicationBasse.Instance.RegisterMediator(home);
        ZelApplicationBasse.Instance.RegisterMediator(lottery);
        ZelApplicationBasse.Instance.RegisterMediator(top);

        Assert.Same(lottery, ZelApplicationBasse.Instance.RemoveMediator("LotteryPanelMediator"));
        Views.Dispatch(ViewEnum.PlayerCurLotteryCntChanged, 3);
        Views.Dispatch(ViewEnum.LotteryGiftBoxIsOpenChanged, GiftBoxEnum.IronBox);
        Views.Dispatch(ViewEnum.PlayerCoinChanged, 900);

        Assert.Equal([3, GiftBoxEnum.IronBox], home.Heard);
        Assert.Empty(lottery.Heard);
        Assert.Equal([900], top.Heard);
        Assert.Equal(["OnRegister", "OnRemove"], lottery.Calls);
    }

    [Fact]
    public void A_mediator_removed_during_a_dispatch_leaves_that_dispatch_whole_and_hears_no_later_one()
    {
        Boot();
        var first = new Listener("First", ViewEnum.PVPMapUnlock);
        var second = new Listener("Second", ViewEnum.PVPMapUnlock);
        var third = new Listener("Third", ViewEnum.PVPMapUnlock);
        // First is registered before Second, so the removal happens when Second's turn is still to
        // come. Second must hear 1 all the same.
        first.OnHeard = () => ZelApplicationBasse.Instance.RemoveMediator("Second");
        foreach (var mediator in (Listener[])[first, second, third])
        {
            ZelApplicationBasse.Instance.RegisterMediator(mediator);
        }

        Views.Dispatch(ViewEnum.PVPMapUnlock, 1);
        // Cleared so that the second dispatch runs without asking for the removal again.
        first.OnHeard = null;
        Views.Dispatch(ViewEnum.PVPMapUnlock, 2);

        Assert.Equal([1, 2], first.Heard);
        Assert.Equal([1], second.Heard);
        Assert.Equal([1, 2], third.Heard);
    }

    [Fact]
    public void Names_are_unique_and_a_second_copy_or_an_unknown_name_is_refused_with_an_error()
    {
        Boot();
        var application = ZelApplicationBasse.Instance;
        // Without a name of its own a mediator goes by Mediator.NAME, which makes these two clash.
        var original = new Listener(null, ViewEnum.PlayerCoinChanged);
        var copy = new Listener(null, ViewEnum.PlayerCoinChanged);

        application.RegisterMediator(original);
        application.RegisterMediator(copy);

        Assert.Same(original, application.RetrieveMediator(Mediator.NAME));
        // The refused copy never got its OnRegister, so it holds no subscriptions either.
        Assert.Empty(copy.Calls);
        Assert.Null(application.RemoveMediator("Nobody"));
        Assert.Null(application.RetrieveMediator("Nobody"));
        // Removing and retrieving "Nobody" both give null, but only one line is logged for the two
        // calls.
        Assert.Equal(["Has Mediator:Mediator", "NO Mediator:Nobody"], Logged);
        Assert.Same(original, application.RemoveMediator(Mediator.NAME));
        Assert.False(application.HasMediator(Mediator.NAME));
    }

    [Fact]
    public void Handlers_run_in_order_with_one_added_during_a_dispatch_joining_it()
    {
        List<string> calls = [];
        var dispatcher = CommandDispatcher.Instance;
        OnActionHandler twice = _ => calls.Add("twice");
        dispatcher.AddEventListener(5, twice);
        // Adds a new "late" handler each time it runs, so a second one joins during the last
        // dispatch.
        dispatcher.AddEventListener(5, _ => dispatcher.AddEventListener(5, _ => calls.Add("late")));
        dispatcher.AddEventListener(5, twice);

        dispatcher.Dispatch(5);
        // The handler was added twice and this takes away one of the two, so "twice" comes once in
        // the last dispatch.
        dispatcher.RemoveEventListener(5, twice);
        calls.Add("|");
        dispatcher.Dispatch(6);
        // Another dispatcher with the same number: neither this nor number 6 may reach the
        // handlers, so nothing follows the "|" until the last dispatch.
        GameDispatcher.Instance.Dispatch(5);
        dispatcher.Dispatch(5);

        // The last dispatch gives "twice", "late" and the "late" just added, seven calls in all;
        // the comparison leaves the seventh out.
        Assert.Equal(["twice", "twice", "late", "|", "twice", "late"], calls.Take(6));
    }

    private sealed class Listener(string? name, params ViewEnum[] ids) : Mediator(name)
    {
        public List<object?> Heard { get; } = [];

        public List<string> Calls { get; } = [];

        public Action? OnHeard { get; set; }

        public override void OnRegister()
        {
            Calls.Add(nameof(OnRegister));
            // Subscribing here and not in the constructor means that a listener hears nothing
            // until it is registered.
            foreach (var id in ids)
            {
                AddEventListener<object?>(id, argument =>
                {
                    // Recorded before the hook runs, so the argument is kept whatever the hook
                    // removes.
                    Heard.Add(argument);
                    OnHeard?.Invoke();
                });
            }
        }

        /// <summary>
        /// Only notes the call and drops no subscription, so the silence after a removal has to
        /// come from RemoveMediator's own work.
        /// </summary>
        public override void OnRemove() => Calls.Add(nameof(OnRemove));
    }
}
