/*
 * Builds camera-dependent quads in world space and hands them to rlgl's batch one visual at a
 * time. LookFrom must come first, since it loads the transform to clip space and keeps the
 * viewpoint that the shapes are turned and shifted by. Draw binds the visual's texture, picks a
 * shape by the visual's type and closes the batch again. The shapes pass through Quad, or for
 * lines straight to Corner, which applies tint, texture placement and premultiplied alpha.
 */
using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.Raylib;

/// <summary>Turns particles, lines, marks and shadows into quads of the library's own batch.</summary>
internal sealed class EffectRenderer(TextureStore textures)
{
    /// <summary>A mark is drawn this share of its distance nearer to the eye, clear of the surface that it lies in.</summary>
    private const float MarkBias = 0.004f;

    /// <summary>
    /// World units upward, the same at any distance, whereas MarkBias grows with it: 0.02 at a
    /// distance of 5, 0.04 at 10.
    /// </summary>
    private const float ShadowLift = 0.04f;

    private Viewpoint _view;

    public void LookFrom(in Viewpoint view, in Matrix4x4 toClip)
    {
        _view = view;
        // Corners are sent in world space, so the projection carries the whole way to clip space;
        // it is transposed because System.Numerics multiplies row vectors.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(toClip));
    }

    public void Draw(Visual visual)
    {
        Rlgl.SetTexture(textures.Get(visual.Texture ?? Texture.White).Id);
        Rlgl.Begin(DrawMode.Quads);
        switch (visual)
        {
            case ParticleEmitter emitter:
                Draw(emitter);
                break;
            case Line line:
                Draw(line);
                break;
            case Mark mark:
                Draw(mark);
                break;
            case BlobShadow shadow:
                var (centre, strength) = shadow.Fall();
                centre += Vector3.UnitY * ShadowLift;
                Quad(shadow, centre, Vector3.UnitX * shadow.Radius, Vector3.UnitZ * shadow.Radius, Colour.White.WithAlpha(strength), MarkBias);
                break;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Visual visual, Vector3 position, Vector2 uv, Colour colour)
    {
        colour *= visual.Tint;
        var (red, green, blue, alpha) = colour.Shade(Maths.Clamp01(colour.A)).ToBytes();
        uv = (uv * visual.TextureScale) + visual.TextureOffset;
        // Colours are premultiplied, so one that covers nothing is simply added.
        Rlgl.Color4ub(red, green, blue, visual.Additive ? (byte)0 : alpha);
        // Colour and texture coordinates must precede the vertex, which takes whichever were set
        // last.
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    private void Draw(ParticleEmitter emitter)
    {
        var style = emitter.Style;
        var endColour = style.EndColour ?? style.Colour.WithAlpha(0);
        var toWorld = style.FollowsEmitter ? emitter.Owner.WorldMatrix : Matrix4x4.Identity;
        foreach (var particle in emitter.Particles)
        {
            var age = particle.Age / particle.Life;
            // Half the grown size: a Size of 2 with a Growth of 3 gives a radius of 2 at half its
            // life.
            var radius = particle.Size * float.Lerp(1, style.Growth, age) / 2;
            var colour = Colour.Mix(style.Colour, endColour, age);
            var position = Vector3.Transform(particle.Position, toWorld);
            // A streak never reaches back beyond where its particle was born.
            var trail = Vector3.TransformNormal(particle.Velocity, toWorld) * MathF.Min(style.Streak, particle.Age);
            if (trail.Unit == Vector3.Zero)
            {
                var facing = _view.Rotation * Quaternion.About(Vector3.UnitZ, particle.Roll);
                Quad(emitter, position, facing * Vector3.UnitX * radius, facing * Vector3.UnitY * radius, colour);
            }
            else
            {
                var side = Vector3.Cross(trail, position - _view.Position).Unit * radius;
                // Runs from a radius behind the tail to a radius ahead of the particle: a trail of
                // 4 with radius 1 is centred 2 back and reaches 3 either way.
                Quad(emitter, position - (trail / 2), (trail / 2) + (trail.Unit * radius), side, colour);
            }
        }
    }

    private void Draw(Line line)
    {
        var last = line.Points.Count - 1;
        var length = 0f;
        for (var index = 0; index < last; index++)
        {
            length += Vector3.Distance(Point(index), Point(index + 1));
        }

        var share = 0f;
        // A line with no length draws nothing, which also keeps the division below from being by
        // zero.
        for (var index = 0; index < last && length > 0; index++)
        {
            Edge(index, 1);
            share += Vector3.Distance(Point(index), Point(index + 1)) / length;
            // The opposite turn swaps the sides, so the four corners run round the quad instead of
            // crossing.
            Edge(index + 1, -1);
        }

        Vector3 Point(int index) => line.Local ? line.Owner.PointToWorld(line.Points[index]) : line.Points[index];

        void Edge(int index, float turn)
        {
            var point = Point(index);
            // Summing the directions in and out gives both segments at a joint the same side, so
            // their quads meet without a gap.
            var heading = (Point(Math.Min(index + 1, last)) - point).Unit + (point - Point(Math.Max(index - 1, 0))).Unit;
            var side = Vector3.Cross(heading, line.Level ? Vector3.UnitY : _view.Position - point).Unit
                * (turn * float.Lerp(line.StartWidth, line.EndWidth, share) / 2);
            var colour = Colour.Mix(line.StartColour, line.EndColour, share);
            Corner(line, point + side, new Vector2(share, (1 - turn) / 2), colour);
            Corner(line, point - side, new Vector2(share, (1 + turn) / 2), colour);
        }
    }

    private void Draw(Mark mark)
    {
        var owner = mark.Owner;
        var half = mark.Size * owner.Scale.AsVector2() / 2;
        var facing = mark.FacesCamera ? _view.Rotation * Quaternion.About(Vector3.UnitZ, owner.Angles.Z) : owner.Rotation;
        Quad(mark, owner.Position, facing * Vector3.UnitX * half.X, facing * Vector3.UnitY * half.Y, Colour.White, MarkBias);
    }

    private void Quad(Visual visual, Vector3 centre, Vector3 right, Vector3 up, Colour colour, float bias = 0)
    {
        // Each corner slides along its own line of sight, so the bias changes depth but not the
        // outline on the screen.
        Corner(visual, Vector3.Lerp(centre - right + up, _view.Position, bias), Vector2.Zero, colour);
        Corner(visual, Vector3.Lerp(centre + right + up, _view.Position, bias), Vector2.UnitX, colour);
        Corner(visual, Vector3.Lerp(centre + right - up, _view.Position, bias), Vector2.One, colour);
        Corner(visual, Vector3.Lerp(centre - right - up, _view.Position, bias), Vector2.UnitY, colour);
    }
}
