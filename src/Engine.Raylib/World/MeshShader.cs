/*
 * Compiles one pair of vertex and pixel shaders, shaped by preprocessor names, and feeds it
 * uniforms through raylib. A caller binds it with Use, which sends what a view shares, then calls
 * Dress for tint and texture frame, and Place for models and the sky; the scenery's branch reads
 * nothing that Place sends. Uniforms keep their values in the program, so MeshRenderer skips Use
 * while the same program serves a view. Dress and Place write to whichever program is bound, so
 * Use has to come first.
 */
using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// One variant of the program that draws meshes. All it can is worked out per vertex: on a software renderer each
/// further step per pixel shows in the frame time.
/// </summary>
internal sealed unsafe class MeshShader : IDisposable
{
    /// <summary>
    /// Goes into both stages: models call flashAt per vertex, scenery with FLASH per pixel. Halfway
    /// to the range, a face square to the flash takes 0.5 * 0.5, a quarter of its colour; from the
    /// range on, none. The 1e-4 keeps a point at the flash itself from dividing by zero.
    /// </summary>
    private const string Shared = """
        uniform vec4 flashPlace;  // position and range
        uniform vec3 flashColour;
        // Only a face turned to the flash takes its light, as the baker's lamps light only what faces them: the far
        // side of a wall stays dark, and so do the backs of the arms that hold the gun.
        vec3 flashAt(vec3 point, vec3 normal) {
            vec3 toFlash = flashPlace.xyz - point;
            float nearness = max(1.0 - length(toFlash) / flashPlace.w, 0.0);
            float facing = max(dot(normal, toFlash / max(length(toFlash), 1e-4)), 0.0);
            return flashColour * nearness * nearness * sqrt(facing);
        }

        """;

    /// <summary>
    /// Scenery positions are already in the world, so only models go through toWorld. A model's
    /// colour leaves multiplied by its alpha, and additive ones with an alpha of 0, which under a
    /// premultiplied blend adds to what lies behind. A glow of 1 in normalAndGlow.w cancels the
    /// light but not the haze.
    /// </summary>
    private const string VertexSource = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 normalAndGlow;
        layout(location = 3) in vec4 colour;
        uniform mat4 toClip, toWorld;
        uniform vec3 toSun, sunLight, skyLight, groundLight, fogColour;
        uniform vec4 fog;         // start, end, most, and where all is haze
        uniform vec4 tint, uvFrame;
        uniform vec4 localLight;  // lamps, and the share of the sun
        uniform vec2 finish;      // 1 if lit; 0 if additive
        out vec4 shade;
        out vec2 place;
        #ifdef SCENERY
        out vec4 grainAndHaze;
        #ifdef FLASH
        out vec3 point;
        out vec3 facing;
        #endif
        void main() {
            gl_Position = toClip * vec4(position, 1.0);
            vec3 axis = abs(normalAndGlow.xyz);
            vec2 grain = axis.y > 0.7 ? position.xz : axis.x > axis.z ? position.zy : position.xy;
            // Both shares are straight in the depth, so that they hold across the largest face once clamped.
            grainAndHaze = vec4(grain * uvFrame.zw, fog.z * (gl_Position.w - fog.x) / (fog.y - fog.x), (gl_Position.w - fog.y) / (fog.w - fog.y));
            shade = colour * tint;
            place = uv;
        #ifdef FLASH
            point = position;
            facing = normalAndGlow.xyz;
        #endif
        }
        #else
        void main() {
            vec4 world = toWorld * vec4(position, 1.0);
            gl_Position = toClip * world;
            vec3 normal = normalize(mat3(toWorld) * normalAndGlow.xyz);
            // A little of the sun is kept in the shade, where shapes would otherwise go flat.
            vec3 light = mix(groundLight, skyLight, normal.y * 0.5 + 0.5) + localLight.rgb + flashAt(world.xyz, normal)
                + sunLight * sqrt(max(dot(normal, toSun), 0.0)) * mix(0.35, 1.0, localLight.a);
            vec4 own = colour * tint;
            vec3 lit = own.rgb * mix(vec3(1.0), light, finish.x * (1.0 - normalAndGlow.w));
            float haze = finish.x * (fog.z * clamp((gl_Position.w - fog.x) / (fog.y - fog.x), 0.0, 1.0)
                + (1.0 - fog.z) * clamp((gl_Position.w - fog.y) / (fog.w - fog.y), 0.0, 1.0));
            shade = vec4(mix(lit, fogColour, haze), finish.y) * own.a;
            place = uv * uvFrame.zw + uvFrame.xy;
        }
        #endif
        """;

    /// <summary>
    /// A grain of 0.5 leaves the light as it is, since it is doubled; the renderer's NoGrain relies
    /// on that.
    /// </summary>
    private const string PixelSource = """
        uniform sampler2D picture, lightmap;
        uniform vec4 fog;
        uniform vec3 fogColour;
        in vec4 shade;
        in vec2 place;
        out vec4 pixel;
        #ifdef SCENERY
        in vec4 grainAndHaze;
        #ifdef FLASH
        in vec3 point;
        in vec3 facing;
        #endif
        void main() {
            vec3 light = texture(lightmap, place).rgb * BRIGHTEST;
        #ifdef FLASH
            light += flashAt(point, facing);
        #endif
            vec3 lit = shade.rgb * light * (texture(picture, grainAndHaze.xy).r * 2.0);
            float haze = clamp(grainAndHaze.z, 0.0, fog.z) + (1.0 - fog.z) * clamp(grainAndHaze.w, 0.0, 1.0);
            pixel = vec4(mix(lit, fogColour, haze), 1.0);
        }
        #elif defined(TEXTURED)
        void main() { pixel = shade * texture(picture, place); }
        #else
        void main() { pixel = shade; }
        #endif
        """;

    private readonly Shader _shader;
    /// <summary>
    /// Holds -1 too, for uniforms that this variant lacks; OpenGL ignores writes to that location,
    /// so all variants can share the same setters.
    /// </summary>
    private readonly Dictionary<string, int> _locations = [];

    /// <param name="features">Any of SCENERY, FLASH and TEXTURED.</param>
    public MeshShader(params string[] features)
    {
        // The version line has to come first in GLSL, and the defines before the code that tests
        // them. FLASH has an effect only together with SCENERY.
        var head = $"#version 330\n#define BRIGHTEST {Scenery.BrightestLight:0.0}\n"
            + string.Concat(features.Select(feature => $"#define {feature}\n")) + Shared;
        _shader = LoadShaderFromMemory(head + VertexSource, head + PixelSource);
        // On a failed compile raylib hands back its default shader instead of throwing.
        if (_shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new PlatformNotSupportedException("The graphics driver cannot compile the game's shaders.");
        }

        // The picture sampler stays at unit 0, its default; both must match the slots in
        // MeshRenderer.Bind.
        SetShaderValue(_shader, Locate("lightmap"), 1, ShaderUniformDataType.Int);
    }

    /// <summary>Makes this the program in use, and tells it what holds for a whole view.</summary>
    public void Use(in Matrix4x4 toClip, Atmosphere air, in Flash flash)
    {
        Rlgl.EnableShader(_shader.Id);
        Set("toClip", toClip);
        Set("toSun", air.ToSun);
        Set("sunLight", air.SunLight.Rgb);
        Set("skyLight", air.SkyLight.Rgb);
        Set("groundLight", air.GroundLight.Rgb);
        Set("fogColour", air.Fog.Rgb);
        // Start, end and Vanish must differ, as the shader divides by their gaps. With 20, 120,
        // 0.6 and 1120, haze is 0.3 at depth 70 and 0.6 + 0.4 * 0.5 = 0.8 at 620.
        Set("fog", new Vector4(air.FogStart, air.FogEnd, air.FogMost, Atmosphere.Vanish));
        // Sent even when nothing flashes, or the program would keep the last flash's light.
        Set("flashPlace", new Vector4(flash.Position, flash.Range));
        Set("flashColour", flash.Colour);
    }

    /// <summary>
    /// Scenery uses only the scale, applied to world positions; the offset moves models' textures
    /// alone.
    /// </summary>
    public void Dress(Colour tint, Vector2 uvOffset, Vector2 uvScale)
    {
        Set("tint", new Vector4(tint.Rgb, Maths.Clamp01(tint.A)));
        Set("uvFrame", new Vector4(uvOffset, uvScale.X, uvScale.Y));
    }

    /// <summary>
    /// A Sun of 0 still leaves 0.35 of the sunlight. Without lit, haze goes as well as light, which
    /// keeps the sky dome clear of fog.
    /// </summary>
    public void Place(in Matrix4x4 toWorld, (Vector3 Lamps, float Sun) light, bool lit, bool additive)
    {
        Set("toWorld", toWorld);
        Set("localLight", new Vector4(light.Lamps, light.Sun));
        var finish = new Vector2(lit ? 1 : 0, additive ? 0 : 1);
        Rlgl.SetUniform(Locate("finish"), &finish, (int)ShaderUniformDataType.Vec2, 1);
    }

    public void Dispose() => UnloadShader(_shader);

    /// <summary>
    /// System.Numerics keeps translation in the fourth row, raylib in the fourth column, hence the
    /// transpose.
    /// </summary>
    private void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    private void Set(string name, Vector3 value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec3, 1);

    private void Set(string name, Vector4 value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec4, 1);

    /// <summary>
    /// A misspelt name raises no error here: its -1 is cached and the value never arrives.
    /// </summary>
    private int Locate(string name) =>
        _locations.TryGetValue(name, out var location) ? location : _locations[name] = GetShaderLocation(_shader, name);
}
