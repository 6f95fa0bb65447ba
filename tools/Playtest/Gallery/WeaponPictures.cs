/*
 * Shoots contact sheets of the weapon icons and the shop models, then each weapon in hand before a
 * camera. Sheets takes paths and a function that turns a path into a widget, so icons and 3D
 * models share one layout. In hand, a weapon is shot once at rest and once partway through a
 * movement, then destroyed so that the next stands alone before the same eye.
 */
using Skirmish.Content;
using Skirmish.Content.Layouts;
using Skirmish.Content.Player;
using Skirmish.Content.Weapons;
using Skirmish.Engine.Animation;
using Skirmish.Engine.Graphics;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Playtest.Gallery;

/// <summary>Every icon and shop model, and every weapon in hand: at rest and in the middle of its main movement.</summary>
internal sealed class WeaponPictures : IPictureSet
{
    private const int Columns = 5;
    private const int CellsOnASheet = 25;

    /// <summary>
    /// In order of preference: the first state that a weapon's animator agrees to play is used and
    /// the rest are not tried. The seconds are how far into the movement the shot falls. A weapon
    /// with none of the three makes First throw.
    /// </summary>
    private static readonly (string State, float Seconds)[] Movements =
        [("Reload", 0.6f), ("MeleeSwingLeft", 0.18f), ("Pull", 0.35f)];

    public void Take(Session session)
    {
        Sheets(session, "WeaponIcons", Run.Assets.Paths<Sprite>("WeaponUI/"), path => Image("", path));
        Sheets(session, "WeaponModels", [.. Run.Assets.Paths<Template>("Weapon3D/"), .. Run.Assets.Paths<Template>("Props3D/")], Exhibit);

        // The weapons call out the clicks of their parts, which the game's audio plays.
        if (Run.Instances.Find<GameAudioControl>() is null)
        {
            Run.Scenes.Spawn("GameAudioControl");
        }

        var eye = Backdrop.Spawn(new Vector3(0, 1.7f, 0), fieldOfView: 75).With(new Foreground { FieldOfView = PlayerTemplate.WeaponFieldOfView });
        foreach (var name in WeaponRigs.Names)
        {
            var weapon = Run.Scenes.Spawn(Run.Assets.Get<Template>(WeaponPrefabs.Folder + name), eye);
            // The animator sits on the weapon's mesh object where there is one, and otherwise on
            // the weapon itself.
            var rig = weapon.Get<WeaponBehavior>().weaponMesh ?? weapon;
            session.Frames();
            session.Shot($"InHand-{name}");
            var (state, seconds) = Movements.First(movement => rig.Get<Animator>().Play(movement.State));
            session.Seconds(seconds);
            session.Shot($"InHand-{name}-{state}");
            weapon.Destroy();
        }
    }

    private static void Sheets(Session session, string name, IEnumerable<string> paths, Func<string, Widget> show)
    {
        // Sheets hold 25 cells, five rows of five, and are numbered from 1: 60 paths would give
        // sheets of 25, 25 and 10.
        foreach (var (index, chunk) in paths.Chunk(CellsOnASheet).Index())
        {
            var cells = chunk.Select(path => Box("", Theme.Steel).Holding(show(path), Box("", Theme.Night.WithAlpha(0.85f), radius: 0).Holding(Note().Showing(path).Tint(Theme.White).Spanning(0, 0, 1, 1)).AlongBottom(18)));
            var sheet = Run.Canvas.Add(Box("", Theme.Night, radius: 0).Holding(Table("", Columns, 132, [.. cells]).Pad(8)), CanvasLayer.Common);
            session.Frames(2);
            session.Shot($"{name}{index + 1}");
            sheet.Owner.Destroy();
        }
    }

    private static ModelView Exhibit(string path)
    {
        var model = Run.Assets.Get<Template>(path).Build();
        var size = model.Get<Model>().Mesh.Bounds.Size;
        // The view fits the larger of two needs, height or length: a model 0.2 high and 1 long
        // asks for 0.26 and 0.6, and gets 0.6.
        var view = View("", metres: MathF.Max(size.Y * 1.3f, size.Z * 0.6f));
        view.Stand.AddChild(model).LocalAngles = new Vector3(0, 112, 0);
        return view;
    }
}
