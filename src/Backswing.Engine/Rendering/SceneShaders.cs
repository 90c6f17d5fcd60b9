namespace Backswing.Engine;

/// <summary>
/// The shaders the scene is drawn with, one pair per batch. Vertices arrive in world space (the
/// batches are merged on the CPU); the first texture coordinate carries the shade mode and the
/// emission, the second runs across a particle's disc. Software GL runs both sides of every
/// branch, so each batch gets a shader of its own rather than one shader that branches on the mode.
/// At a large window the frame is bound by the pixels filled, so what can be worked out at the
/// corners is: solid and see-through surfaces are lit and fogged per vertex (their faces are
/// small against the fog's reach and the sheen is soft), and only the sea, one quad reaching to
/// the horizon, is shaded per pixel, with forms cheaper than the library's where the eye cannot
/// tell them apart and what runs straight across the water (the swells' phases, the way to the
/// eye) worked out at its corners.
/// </summary>
internal static class SceneShaders
{
    /// <summary>What every vertex brings, as the meshes are sent.</summary>
    const string VertexInputs = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;

        """;

    /// <summary>The light and fog of the scene, which the lit corners and the sea's pixels both read.</summary>
    const string LightUniforms = """
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;

        """;

    /// <summary>
    /// For the sea: the swells' phases and the way to the eye run straight across the water, so
    /// they are worked out at the corners and blend exactly; the pixels take them as they come.
    /// The colour and the glow (ambient light and emission) are the same at every corner of a
    /// water triangle (a water surface is one material, and opaque), so they go unblended:
    /// software GL blends every value a pixel receives across the triangle.
    /// </summary>
    public const string Vertex = VertexInputs + """
        uniform vec3 ambient;
        uniform vec3 cameraPosition;
        uniform float time;
        out vec3 phase;
        out vec3 eye;
        flat out vec3 color;
        flat out vec3 glow;
        void main()
        {
            vec2 p = vertexPosition.xz;
            // In turns, ready for the swell's own folding.
            phase = vec3(p.x * 0.45 + p.y * 0.21 + time * 1.5, p.y * 0.63 - p.x * 0.28 + time * 1.1, (p.x + p.y) * 1.35 + time * 2.4) * 0.15915494;
            eye = cameraPosition - vertexPosition;
            color = vertexColor.rgb;
            // Open-sky ambient light as on level water: a swell tilts the surface by at most
            // eight degrees, which would dim it by less than a fifth of a shade.
            glow = ambient + vec3(vertexTexCoord.y);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// For solid and see-through surfaces: sunlight, open-sky ambient light, a little plastic
    /// sheen and the fog, worked out at each corner. Unlit vertices (mode 0) and particles (mode 3)
    /// keep their colour and only take the fog.
    /// </summary>
    const string LitCorner = """
            vec3 n = vertexNormal;
            vec3 toSun = -sunDirection;
            vec3 eye = cameraPosition - vertexPosition;
            float d = length(eye);
            float diffuse = max(dot(n, toSun), 0.0);
            float h = max(dot(n, normalize(toSun + eye / max(d, 0.0001))), 0.0);
            // The sheen's 24th power by squaring: h^16 * h^8.
            float h8 = h * h;
            h8 *= h8;
            h8 *= h8;
            float spec = h8 * h8 * h8;
            // Open-sky ambient: full from above, dimmer on faces turned to the ground.
            vec3 around = ambient * (0.72 + 0.28 * n.y);
            vec3 lit = vertexColor.rgb * (around + sunColor * diffuse + vec3(vertexTexCoord.y)) + sunColor * (spec * 0.18);
            float lighting = vertexTexCoord.x > 2.5 ? 0.0 : min(vertexTexCoord.x, 1.0);
            float fog = clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            color = vec4(mix(mix(vertexColor.rgb, lit, lighting), fogColor, fog), vertexColor.a);
        """;

    /// <summary>Solid surfaces pass on only their lit colour: each value a pixel receives is blended across its triangle, at a cost per pixel.</summary>
    public const string LitVertex = VertexInputs + LightUniforms + """
        out vec4 color;
        void main()
        {

        """ + LitCorner + """
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Blended things also pass on where a particle's pixel lies on its disc (nothing for the rest, which have no disc).</summary>
    public const string BlendedVertex = VertexInputs + LightUniforms + """
        out vec4 color;
        out vec2 disc;
        void main()
        {

        """ + LitCorner + """
            disc = vertexTexCoord.x > 2.5 ? vertexTexCoord2 : vec2(0.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Solid surfaces: the colour lit and fogged at the corners.</summary>
    public const string SolidFragment = """
        #version 330
        in vec4 color;
        out vec4 finalColor;
        void main()
        {
            finalColor = color;
        }
        """;

    /// <summary>
    /// Open water: a few slow travelling swells tilt the surface, enough to glint, calm enough for
    /// a toy sea. The three swells are folded at once with a sine good to about a thousandth; the
    /// tilted normal (x, 1, z) is never normalised, since its swells are so gentle that one minus
    /// half its squared tilt is its inverse length to a ten-thousandth, and only the few dot
    /// products it enters are scaled by that. The eye's direction and the fog's distance share one
    /// square root.
    /// </summary>
    const string WaterStart = """
        #version 330
        in vec3 phase;
        in vec3 eye;
        flat in vec3 color;
        flat in vec3 glow;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 skyColor;
        out vec4 finalColor;
        void main()
        {
            // sin to about a thousandth (at most 0.0011 off): a parabola over each half turn, refined once.
            vec3 u = phase - floor(phase + 0.5);
            vec3 y = u * (8.0 - 16.0 * abs(u));
            vec3 w = y * (0.775 + 0.225 * abs(y));
            float sx = 0.07 * w.x + 0.03 * w.z;
            float sz = 0.07 * w.y + 0.03 * w.z;
            float upright = 1.0 - 0.5 * (sx * sx + sz * sz);
            float d2 = dot(eye, eye);
            float inverse = inversesqrt(max(d2, 1e-8));
            vec3 toEye = eye * inverse;
            float rim = 1.0 - max((sx * toEye.x + sz * toEye.z + toEye.y) * upright, 0.0);
            rim *= rim;
            // Crests a shade lighter than troughs, and the sky mirrored toward the horizon.
            vec3 base = color * (0.93 + 0.03 * (w.x + w.y + w.z));
            base = mix(base, skyColor, rim * rim * 0.55);
            vec3 toSun = -sunDirection;
            float diffuse = max((sx * toSun.x + sz * toSun.z + toSun.y) * upright, 0.0);
            vec3 lit = base * (glow + sunColor * diffuse);

        """;

    /// <summary>The sun's glint, where the camera can see it: its 90th power by squaring, h^64 * h^16 * h^8 * h^2.</summary>
    const string WaterGlint = """
            vec3 halfway = toSun + toEye;
            float h = max((sx * halfway.x + sz * halfway.z + halfway.y) * upright * inversesqrt(dot(halfway, halfway)), 0.0);
            float h2 = h * h;
            float h8 = h2 * h2;
            h8 *= h8;
            float h16 = h8 * h8;
            float h64 = h16 * h16;
            h64 *= h64;
            lit += sunColor * (h64 * h16 * h8 * h2 * 0.8);

        """;

    const string WaterEnd = """
            float fog = clamp((d2 * inverse - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), 1.0);
        }
        """;

    /// <summary>The sea with the sun's glint.</summary>
    public const string WaterFragment = WaterStart + WaterGlint + WaterEnd;

    /// <summary>The sea where no glint can show (see SeaGlint): the same, less the glint's arithmetic.</summary>
    public const string CalmWaterFragment = WaterStart + WaterEnd;

    /// <summary>
    /// Blended things, lit and fogged at the corners: particles (mode 3) as soft round discs,
    /// trails and see-through surfaces as they are.
    /// </summary>
    public const string BlendedFragment = """
        #version 330
        in vec4 color;
        in vec2 disc;
        out vec4 finalColor;
        void main()
        {
            float r = dot(disc, disc);
            if (r > 1.0) discard;
            finalColor = vec4(color.rgb, color.a * (1.0 - smoothstep(0.55, 1.0, r)));
        }
        """;

    /// <summary>The sky's bands: only the colour, shaded down each band, with no texture to read.</summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 color;
        void main()
        {
            color = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SkyFragment = SolidFragment;
}
