/*
 * Hands each reward to the proxy that stores its kind: weapons and props to WeaponProxy, gold to
 * the player's coins.
 */
namespace Korvel;

public sealed class ObtainRewardItemCmd : CmdBase
{
    public override void AddCmd()
    {
        AddCmd<IEnumerable<RewardItemCarrier>>(CmdEnum.ObtainRewardItemListCmd, rewards => rewards.ToList().ForEach(Grant));
        AddCmd<RewardItemCarrier>(CmdEnum.ObtainRewardItemCmd, Grant);
    }

    private static void Grant(RewardItemCarrier reward)
    {
        // RewardType is tested first, so PropType is consulted just for rewards that are not
        // weapons; a prop other than the two golds falls through to RewardProp.
        if (reward.RewardType == RewardItemTypeEnum.Weapon)
        {
            WeaponProxy.Instance.RewardWeapon(reward);
        }
        else if (reward.PropType is PropEnum.Gold or PropEnum.LargeGold)
        {
            PlayerModelProxy.Instance.AddCoin(reward.RewardCnt);
        }
        else
        {
            WeaponProxy.Instance.RewardProp(reward);
        }
    }
}
