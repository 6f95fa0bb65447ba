using System.Text.RegularExpressions;
using Dumari;
using Skirmish.Services;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// The grenade and the medkit as each screen that sells or hands them out shows them: the arsenal's name and picture,
/// on the reward page, the HUD's tiles, its top-up windows and the store's tabs and cells, with each count written as "X5".
/// </summary>
public sealed partial class OneLookTests : HudFixture
{
    public static TheoryData<DeviceLanguage> Languages => [DeviceLanguage.English, DeviceLanguage.German];

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_consumable_has_the_arsenals_name_and_picture_on_every_screen(DeviceLanguage language)
    {
        Language.MySystemLanguage = language;
        PropEnum[] props = [PropEnum.Grenade, PropEnum.BloodPack];
        var arsenal = props.ToDictionary(prop => prop, Arsenal);
        List<(PropEnum Prop, string Where, string? Name, List<Sprite?> Drawn, string? Count)> shown = [];

        var page = Run.Panels.Open<WatchADRewardPanel>();
        Frames();
        foreach (var entry in page.Entries.Where(entry => entry.rewardData is WatchADRewardSingleData { PropType: PropEnum.Grenade or PropEnum.BloodPack }))
        {
            var prop = ((WatchADRewardSingleData)entry.rewardData!).PropType;
            shown.Add((prop, "the reward page", entry.ItemName.Text, Drawn(entry.ItemImg), entry.ItemCountTxt.Text));
        }

        Run.Panels.CloseAll();
        OpenMatch();
        foreach (var (prop, tile, window) in new[] { (PropEnum.Grenade, (Widget)Hud.BtnGrenade, Hud.ImgGetGrenade), (PropEnum.BloodPack, (Widget)Hud.BtnMedkit, Hud.ImgGetMedkit) })
        {
            shown.Add((prop, "the HUD's tile", null, Drawn(tile), null));
            shown.Add((prop, "the HUD's top-up window", null, Drawn(window), CountIn(window)));
        }

        Hud.NewOpenChangeWeapon();
        Frames();
        var store = Run.Panels.Find<GameStorePanel>() ?? throw new InvalidOperationException("No store.");
        foreach (var (prop, tab, cell, name) in new[]
        {
            (PropEnum.Grenade, (Widget)store.BtnGrenadeType, store.ImgAdGrenade.Widget, store.ImgAdGrenade.TxtName),
            (PropEnum.BloodPack, store.BtnBloodPackType, store.ImgAdBloodPack.Widget, store.ImgAdBloodPack.TxtName),
        })
        {
            // The two tabs go by one name, so the picture is what tells them apart.
            shown.Add((prop, "the store's tab", null, Drawn(tab), null));
            shown.Add((prop, "the store's cell", name.Text, Drawn(cell), CountIn(cell)));
        }

        var faults = new List<string>();
        foreach (var (prop, where, name, drawn, count) in shown)
        {
            var (arsenalName, arsenalPicture) = arsenal[prop];
            if (name is not null && name != arsenalName)
            {
                faults.Add($"{where} calls the {prop} \"{name}\", the arsenal \"{arsenalName}\"");
            }

            if (!drawn.Contains(arsenalPicture))
            {
                faults.Add($"{where} draws the {prop} otherwise than the arsenal's picture");
            }

            if (count is not null && !CountMark().IsMatch(count))
            {
                faults.Add($"{where} writes the {prop}'s count as \"{count}\"");
            }
        }

        Assert.True(shown.Count == 10, $"Found {shown.Count} places, not 10: {string.Join(", ", shown.Select(place => $"{place.Where} {place.Prop}"))}.");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The name and the picture of the consumable's cell in the arsenal's list of consumables.</summary>
    private (string Name, Sprite? Picture) Arsenal(PropEnum prop)
    {
        var panel = Run.Panels.Open<WeaponPanel>();
        var page = panel.mediator!.PageData;
        panel.SwitchSelectWeaponType(page.TypeOf(WeaponType.Prop)!);
        Frames();
        var cell = panel.Owner.AllInTree<WeaponItemUI>(activeOnly: true).Single(item => item.weaponItemData?.PropType == prop);
        var found = (cell.WeaponNameText.Text, cell.PropImg.Sprite);
        Run.Panels.CloseAll();
        Frames();
        return found;
    }

    /// <summary>Every picture that a widget and what it holds draw, taken while its window is open.</summary>
    private static List<Sprite?> Drawn(Widget holder) => [.. holder.Owner.AllInTree<Picture>().Select(picture => picture.Sprite)];

    private static string CountIn(Widget holder) =>
        holder.Owner.AllInTree<Label>().Select(label => label.Text).Single(text => text.Any(char.IsDigit));

    [GeneratedRegex(@"^X\d+$")]
    private static partial Regex CountMark();
}
