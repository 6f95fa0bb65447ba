using Skirmish.Engine.Animation;
using Skirmish.Engine.Graphics;

/// <summary>
/// Dresses its own skeleton in the pieces of other figures: each piece is copied onto the bone of the same name under
/// "Bip001", so that this object's animator moves it.
/// </summary>
public sealed class InitBip : Behaviour
{
    public const string Root = "Bip001";

    /// <summary>The figures whose pieces are worn.</summary>
    public List<SceneObject> model { get; init; } = [];

    protected override void OnStart()
    {
        var skeleton = Owner.FindChild(Root);
        var bones = skeleton?.Tree() ?? [];
        foreach (var piece in model.SelectMany(figure => figure.AllInTree<Model>()))
        {
            var bone = bones.Find(node => node.Name == piece.Owner.Name) ?? Owner;
            // Not the bone's own name, which the animator looks for.
            var worn = bone.AddChild(new SceneObject($"{piece.Owner.Name} worn") { Layer = piece.Owner.Layer });
            worn.Add(new Model(piece.Mesh)
            {
                Texture = piece.Texture,
                Tint = piece.Tint,
                TextureOffset = piece.TextureOffset,
                TextureScale = piece.TextureScale,
                Unlit = piece.Unlit,
                TwoSided = piece.TwoSided,
            });
        }

        // Switched off and on, the animator finds its parts again.
        Owner.Active = false;
        Owner.Active = true;
        Owner.Find<Animator>()?.FindParts();
    }
}
