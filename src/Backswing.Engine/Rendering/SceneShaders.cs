namespace Backswing.Engine;

/// <summary>
/// The shaders the scene is drawn with, one pair per batch. Vertices arrive in world space (the
/// batches are merged on the CPU); the first texture coordinate carries the shade mode and the
/// emission, the second runs across a particle's disc. Software GL runs both sides of every
/// branch, so each batch gets a shader of its own rather than one shader that branches on the mode.
/// At a large window the frame is bound by the pixels filled, so what can be worked out at the
/// corners is: solid and see-through surfaces are lit and fogged per vertex (their faces are
/// small against the fog's reach and the sheen is soft). The sea is drawn on a grid fitted to
/// the view, whose corners carry what changes slowly across the water, so its pixels work out only
/// the swell and its light, with forms cheaper than the library's where the eye cannot tell them
/// apart; water of any other shape is shaded wholly per pixel.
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
    /// For water that is not the sea's rectangle: the world position goes to the pixels, which do the lighting. The colour and
    /// the glow are the same at every corner of a water triangle (a water surface is one material,
    /// and opaque), so they go unblended: software GL blends every value a pixel receives across
    /// the triangle, and the sea's pixels are the frame's costliest.
    /// </summary>
    public const string Vertex = VertexInputs + """
        out vec3 worldPos;
        flat out vec4 color;
        void main()
        {
            worldPos = vertexPosition;
            color = vec4(vertexColor.rgb, vertexTexCoord.y);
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
    /// a toy sea. The swells use a sine good to about a thousandth and the glint's 90th power is taken by
    /// squaring, both far cheaper per pixel than the library's and the same to the eye; the eye's
    /// direction and the fog's distance share one square root.
    /// </summary>
    public const string WaterFragment = """
        #version 330
        in vec3 worldPos;
        flat in vec4 color;

        """ + LightUniforms + """
        uniform vec3 skyColor;
        uniform float time;
        out vec4 finalColor;

        // sin(x) to about a thousandth (at most 0.0011 off): a parabola over each half turn, refined once.
        float swell(float x)
        {
            float u = x * 0.15915494;
            u -= floor(u + 0.5);
            float y = 8.0 * u * (1.0 - 2.0 * abs(u));
            return y + 0.225 * y * (abs(y) - 1.0);
        }

        void main()
        {
            vec2 p = worldPos.xz;
            float a = swell(p.x * 0.45 + p.y * 0.21 + time * 1.5);
            float b = swell(p.y * 0.63 - p.x * 0.28 + time * 1.1);
            float c = swell((p.x + p.y) * 1.35 + time * 2.4);
            vec3 n = normalize(vec3(0.07 * a + 0.03 * c, 1.0, 0.07 * b + 0.03 * c));
            vec3 eye = cameraPosition - worldPos;
            float inverse = inversesqrt(max(dot(eye, eye), 1e-8));
            vec3 toEye = eye * inverse;
            float rim = 1.0 - max(dot(n, toEye), 0.0);
            rim *= rim;
            // Crests a shade lighter than troughs, and the sky mirrored toward the horizon.
            vec3 base = color.rgb * (0.93 + 0.03 * (a + b + c));
            base = mix(base, skyColor, rim * rim * 0.55);
            vec3 toSun = -sunDirection;
            float diffuse = max(dot(n, toSun), 0.0);
            float h = max(dot(n, normalize(toSun + toEye)), 0.0);
            // The glint's 90th power by squaring: h^64 * h^16 * h^8 * h^2.
            float h2 = h * h;
            float h8 = h2 * h2;
            h8 *= h8;
            float h16 = h8 * h8;
            float h64 = h16 * h16;
            h64 *= h64;
            float spec = h64 * h16 * h8 * h2;
            vec3 around = ambient * (0.72 + 0.28 * n.y);
            vec3 lit = base * (around + sunColor * diffuse + vec3(color.a)) + sunColor * (spec * 0.8);
            float fog = clamp((1.0 / inverse - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), 1.0);
        }
        """;

    /// <summary>
    /// For the sea grid: what changes slowly across the water is worked out at the corners and
    /// blended. The swells' phases run straight across the water, so they blend exactly; the
    /// eye's direction and the sun's half-way direction change little from one row of the grid to
    /// the next, and the distance, nearly straight across the water, blends to within a hair (the
    /// fog's limits are taken per pixel: blended across a row they would soften its far edge).
    /// The colour and the glow (ambient light and emission) are one for the whole sea.
    /// </summary>
    public const string SeaVertex = VertexInputs + LightUniforms + """
        uniform float time;
        out vec3 phase;
        out vec3 toEye;
        out vec3 halfway;
        out float distance;
        flat out vec3 color;
        flat out vec3 glow;
        void main()
        {
            vec2 p = vertexPosition.xz;
            // In turns, ready for the swell's own folding.
            phase = vec3(p.x * 0.45 + p.y * 0.21 + time * 1.5, p.y * 0.63 - p.x * 0.28 + time * 1.1, (p.x + p.y) * 1.35 + time * 2.4) * 0.15915494;
            vec3 eye = cameraPosition - vertexPosition;
            distance = length(eye);
            toEye = eye / max(distance, 0.0001);
            halfway = normalize(toEye - sunDirection);
            color = vertexColor.rgb;
            // Open-sky ambient light as on level water: a swell tilts the surface by at most
            // eight degrees, which would dim it by less than a fifth of a shade.
            glow = ambient + vec3(vertexTexCoord.y);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Open water on the sea grid: the same three swells, light, sky mirror and glint as the
    /// plane's pixels, with the slow parts taken from the corners. The tilted normal (x, 1, z) is
    /// never normalised: its swells are so gentle that one minus half its squared tilt is its
    /// inverse length to a ten-thousandth, and only the dot products it enters are scaled by that.
    /// </summary>
    public const string SeaFragment = """
        #version 330
        in vec3 phase;
        in vec3 toEye;
        in vec3 halfway;
        in float distance;
        flat in vec3 color;
        flat in vec3 glow;
        uniform vec2 fogRange;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 fogColor;
        uniform vec3 skyColor;
        out vec4 finalColor;
        void main()
        {
            // The three swells at once: sin to about a thousandth, a parabola over each half turn, refined once.
            vec3 u = phase - floor(phase + 0.5);
            vec3 y = u * (8.0 - 16.0 * abs(u));
            vec3 w = y * (0.775 + 0.225 * abs(y));
            float sx = 0.07 * w.x + 0.03 * w.z;
            float sz = 0.07 * w.y + 0.03 * w.z;
            float upright = 1.0 - 0.5 * (sx * sx + sz * sz);
            float rim = 1.0 - max((sx * toEye.x + sz * toEye.z + toEye.y) * upright, 0.0);
            rim *= rim;
            // Crests a shade lighter than troughs, and the sky mirrored toward the horizon.
            vec3 base = color * (0.93 + 0.03 * (w.x + w.y + w.z));
            base = mix(base, skyColor, rim * rim * 0.55);
            vec3 toSun = -sunDirection;
            float diffuse = max((sx * toSun.x + sz * toSun.z + toSun.y) * upright, 0.0);
            float h = max((sx * halfway.x + sz * halfway.z + halfway.y) * upright, 0.0);
            // The glint's 90th power by squaring: h^64 * h^16 * h^8 * h^2.
            float h2 = h * h;
            float h8 = h2 * h2;
            h8 *= h8;
            float h16 = h8 * h8;
            float h64 = h16 * h16;
            h64 *= h64;
            float spec = h64 * h16 * h8 * h2;
            vec3 lit = base * (glow + sunColor * diffuse) + sunColor * (spec * 0.8);
            float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), 1.0);
        }
        """;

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
