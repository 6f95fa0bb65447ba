/*
 * Ties one map's row of controls to its PVPMapModel, so that a click writes straight to the model.
 * TestSetPanel clones a row per map and calls Init once on each, as every call adds click
 * handlers.
 */
using System.Globalization;

namespace Korvel;

/// <summary>One team-match map on the testers' pop-up: its MVP count to set, and its unlock.</summary>
public sealed class TestPanelPVPItem : Element
{
    public required Label MapNameText;
    public required TextField ModifyMVPCntInputField;
    public required Button ModifyMVPCntBtn, UnLockMapBtn;

    public PVPMapModel? mapModel { get; private set; }

    public void Init(PVPMapModel map)
    {
        mapModel = map;
        MapNameText.Text = map.MapName;
        ModifyMVPCntInputField.Text = map.MVPCnt.ToString(CultureInfo.InvariantCulture);
        ModifyMVPCntBtn.Clicked += () =>
        {
            // Whole gives null for unreadable text, which leaves the count as it was.
            if (TestSetPanel.Whole(ModifyMVPCntInputField.Text) is { } count)
            {
                map.MVPCnt = count;
            }
        };
        UnLockMapBtn.Clicked += () =>
        {
            if (!map.Unlocked)
            {
                map.Unlocked = true;
            }
        };
    }
}
