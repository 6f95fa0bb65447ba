/*
 * Shows a hit taken, a head shot and the marks pinned to things in the world. Most calls go
 * straight on to WorldMarks, which OnUpdate's routine moves at the end of the frame; the hit flash
 * and the head-shot banner are run here. AddHitTip lights the flash and FadeHitFlash, called from
 * OnUpdate, wears it down.
 */
namespace Dumari;

// Marks over the world, the flash of a hit and the head-shot banner.
public sealed partial class GamePanel
{
    public required HudMarkers WorldMarks;
    public required Picture ImgHit;
    public required Picture ImgHeadShoot;

    public void AddHitTip(Vector3 forward)
    {
        ImgHit.Colour = Colour.White;
        WorldMarks.AddHitTip(forward);
    }

    public void FadeHitFlash()
    {
        // Alpha falls by the clock's delta, so a flash at 1 is gone after one second of match
        // time, and the floor at 0 ends the work.
        if (ImgHit.Alpha > 0)
        {
            ImgHit.Alpha = MathF.Max(ImgHit.Alpha - Run.Clock.Delta, 0);
        }
    }

    public void AddGrenadeTip(SceneObject grenade, float time) => WorldMarks.AddGrenadeTip(grenade, time);

    public void AddPveSniperTip(SceneObject sniper, float time) => WorldMarks.AddPveSniperTip(sniper, time);

    public void RemovePveSniperTip(SceneObject sniper) => WorldMarks.RemovePveSniperTip(sniper);

    public void ShowNpcHp(SceneObject tf, float hp, string enemyName, bool isEnemy) => WorldMarks.ShowNpcHp(tf, hp, enemyName, isEnemy);

    public void RemoveNpcHp(SceneObject tf) => WorldMarks.RemoveNpcHp(tf);

    public void CreateDamage(string damage, Vector3 pos, bool isHeadShoot) => WorldMarks.CreateDamage(damage, pos, isHeadShoot);

    public void HeadShoot()
    {
        ImgHeadShoot.Active = true;
        ImgHeadShoot.Scale = 0;
        ImgHeadShoot.Alpha = 1;
        // Grows past full size to 1.2, settles at 1, holds, then fades: 0.3 + 0.1 + 1 + 1, or 2.4
        // seconds before the banner is hidden.
        new Sequence()
            .Then(ImgHeadShoot.ScaleTo(1.2f, 0.3f))
            .Then(ImgHeadShoot.ScaleTo(1, 0.1f))
            .Pause(1)
            .Then(ImgHeadShoot.ColourTo(ImgHeadShoot.Colour.WithAlpha(0), 1))
            .Call(() => ImgHeadShoot.Active = false)
            .On(ImgHeadShoot);
    }
}
