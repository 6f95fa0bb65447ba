/*
 * Paints one reel cell from a LotteryItemData: Init takes over its id, picture and count, and
 * ShowCanvas and HideCanvas raise the cell above the page's mask and lower it again.
 */
namespace Korvel;

/// <summary>One symbol cell of a reel.</summary>
public sealed class LotteryItem : Element
{
    public required Picture Background, QuatityBlue, QuatityPurple, QuatityGold, ItemImg;
    public required Label ItemCntText;

    public int Id { get; private set; }

    public void Init(LotteryItemData item)
    {
        Id = item.Id;
        Owner.Name = $"LotteryItem{item.Id}";
        ItemImg.Show(item.SpritePath);
        ItemCntText.Text = $"X{item.RewardCnt}";
        // A quality outside 0 to 2 leaves all three off.
        QuatityBlue.Active = item.Quality == 0;
        QuatityPurple.Active = item.Quality == 1;
        QuatityGold.Active = item.Quality == 2;
    }

    /// <summary>Draws the symbol above the page's dark mask.</summary>
    public void ShowCanvas() => Widget.Raised = true;

    public void HideCanvas() => Widget.Raised = false;
}
