using Skirmish.Engine.Input;
using ZelSDK;

namespace Korvel;

// How often a start shows an interstitial: the first eligible start of a process may, then one in every cool-down + 1.
public sealed partial class GameModePanel
{
    private static readonly Key[] CadenceKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5];

    /// <summary>Eligible starts skipped after each interstitial; a stored negative value reads as 0.</summary>
    public static int ShowAdCd
    {
        get
        {
            if (Run.Preferences.Has(ShowAdCdKey))
            {
                return Math.Max(Run.Preferences.GetInt(ShowAdCdKey), 0);
            }

            var value = SDKImp.GetShowAdCd();
            if (value < 0)
            {
                return 0;
            }

            Run.Preferences.SetInt(ShowAdCdKey, value);
            return value;
        }
    }

    /// <summary>Whether the first eligible start of a process shows an interstitial.</summary>
    public static bool FristPlayAD
    {
        get
        {
            var value = Run.Preferences.Has(FristPlayADKey) ? Run.Preferences.GetInt(FristPlayADKey) : SDKImp.GetPlayFirstAd();
            if (value is 0 or 1 && !Run.Preferences.Has(FristPlayADKey))
            {
                Run.Preferences.SetInt(FristPlayADKey, value);
            }

            return value != 0;
        }
    }

    /// <summary>Whether this eligible start shows an interstitial; asking counts the start.</summary>
    public static bool PlayAD
    {
        get
        {
            if (CurShowAdCd == -1)
            {
                CurShowAdCd = ShowAdCd;
                return FristPlayAD;
            }

            if (CurShowAdCd >= 1)
            {
                CurShowAdCd--;
                return false;
            }

            CurShowAdCd = ShowAdCd;
            return true;
        }
    }

    /// <summary>The developers' keys: 1 to 5 set the cool-down to 0 to 4, Q and W switch the first start's ad off and on.</summary>
    private static void ReadCadenceKeys()
    {
        for (var index = 0; index < CadenceKeys.Length; index++)
        {
            if (Run.Input.IsHeld(CadenceKeys[index]))
            {
                Run.Preferences.SetInt(ShowAdCdKey, index);
                return;
            }
        }

        if (Run.Input.IsHeld(Key.Q))
        {
            Run.Preferences.SetInt(FristPlayADKey, 0);
        }
        else if (Run.Input.IsHeld(Key.W))
        {
            Run.Preferences.SetInt(FristPlayADKey, 1);
        }
    }
}
