/*
 * Builds three bots from one table, photographs them standing, then hits each with the strike from
 * its own row and photographs them again once they have dropped. Zip pairs bots with rows by
 * position, so the list of bots must keep the table's order.
 */
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Playtest.Gallery;

/// <summary>Three soldiers on "Brick", standing and then shot down, each falling its own way.</summary>
internal sealed class FallPictures : IPictureSet
{
    /// <summary>
    /// Offsets and strikes are relative to the spawn point, and are turned by its rotation before
    /// use, so the group keeps its shape whichever way the point faces.
    /// </summary>
    private static readonly (NpcCamp Camp, Vector3 Offset, Vector3 Strike)[] Soldiers =
    [
        (NpcCamp.Terrorist, new Vector3(-1.3f, 0, 2.4f), new Vector3(0, 0.2f, 1)),
        (NpcCamp.Police, new Vector3(0.3f, 0, 3.6f), new Vector3(0.8f, 0.3f, 0.3f)),
        (NpcCamp.Terrorist, new Vector3(1.6f, 0, 2.2f), new Vector3(-0.3f, 0.1f, -1)),
    ];

    public void Take(Session session)
    {
        InitGame.CreateApplicationObjects();
        Run.Scenes.Load("Brick");
        session.Frames();
        GameManager.Instance.IsGameStart = true;
        var point = Run.Scenes.Find("PVPPoint01")!.Children[0];
        var bots = Soldiers.Select((soldier, index) =>
        {
            var at = point.Position + (point.Rotation * soldier.Offset);
            // Each soldier is turned 25 degrees further than the last: 160, 185 and 210 from the
            // point's own facing.
            var body = Run.Scenes.Spawn(Run.Assets.Get<Template>($"Npc/{soldier.Camp}/{index}"), at, point.Rotation * Quaternion.FromAngles(0, 160 + (index * 25), 0));
            var npc = body.Add(new Npc());
            npc.Init($"Soldier{index}", [], [], soldier.Camp, 100, 1, false, false, 0);
            npc.SetEquipWeapon(NpcWeapon.AKMS, 0.65f);
            npc.ActionManager.ExcuteNewState(ActionEnum.Idle);
            return npc;
        }).ToList();

        var eye = point.Position + (point.Rotation * new Vector3(3.2f, 2.1f, -0.8f));
        var camera = Run.Scenes.Spawn(new SceneObject("Camera") { LocalPosition = eye }.With(new Camera { FieldOfView = 50, Depth = 100 }));
        camera.LookAt(point.Position + (point.Rotation * new Vector3(0, 0.4f, 2.8f)));
        // Long enough for the scene to have faded in.
        session.Seconds(1.5f);
        session.Shot("Fall-Standing");

        foreach (var (npc, (_, _, strike)) in bots.Zip(Soldiers))
        {
            // The hit is passed the body found at the spine bone, or null when the figure has no
            // such bone. The strike is scaled to unit length, so only its direction matters.
            var chest = npc.Owner.FindInTree("Bip001 Spine");
            npc.Hit("You", "AKM", 1000, false, point.Rotation * strike.Unit, chest?.Find<Body>());
        }

        session.Seconds(2);
        session.Shot("Fall-Fallen");
    }
}
