namespace Backswing.Engine;

/// <summary>
/// The shaders the scene is drawn with, one per batch. Vertices arrive in world space (the
/// batches are merged on the CPU); the first texture coordinate carries the shade mode and the
/// emission, the second runs across a particle's disc. Software GL runs both sides of every
/// branch, so each batch gets a shader of its own rather than one shader that branches on the mode.
/// </summary>
internal static class SceneShaders
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 worldPos;
        out vec3 worldNormal;
        out vec4 color;
        out vec4 shade;
        void main()
        {
            worldPos = vertexPosition;
            worldNormal = vertexNormal;
            color = vertexColor;
            shade = vec4(vertexTexCoord, vertexTexCoord2);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Common = """
        #version 330
        in vec3 worldPos;
        in vec3 worldNormal;
        in vec4 color;
        in vec4 shade;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;
        uniform vec3 skyColor;
        uniform float time;
        out vec4 finalColor;

        vec3 fogged(vec3 rgb)
        {
            float d = distance(cameraPosition, worldPos);
            return mix(rgb, fogColor, clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0));
        }

        vec3 sunlit(vec3 base, vec3 n, vec3 toEye, float emission, float shine, float hardness)
        {
            vec3 toSun = -sunDirection;
            float diffuse = max(dot(n, toSun), 0.0);
            float spec = pow(max(dot(n, normalize(toSun + toEye)), 0.0), hardness);
            // Open-sky ambient: full from above, dimmer on faces turned to the ground.
            vec3 around = ambient * (0.72 + 0.28 * n.y);
            return base * (around + sunColor * diffuse + vec3(emission)) + sunColor * (spec * shine);
        }

        """;

    /// <summary>Solid surfaces: sunlight, ambient light and a little plastic sheen; unlit ones (mode 0) keep their colour.</summary>
    public const string SolidFragment = Common + """
        void main()
        {
            vec3 toEye = normalize(cameraPosition - worldPos);
            vec3 lit = sunlit(color.rgb, normalize(worldNormal), toEye, shade.y, 0.18, 24.0);
            finalColor = vec4(fogged(mix(color.rgb, lit, min(shade.x, 1.0))), color.a);
        }
        """;

    /// <summary>Open water: a few slow travelling swells tilt the surface, enough to glint, calm enough for a toy sea.</summary>
    public const string WaterFragment = Common + """
        void main()
        {
            vec2 p = worldPos.xz;
            float a = sin(p.x * 0.45 + p.y * 0.21 + time * 1.5);
            float b = sin(p.y * 0.63 - p.x * 0.28 + time * 1.1);
            float c = sin((p.x + p.y) * 1.35 + time * 2.4);
            vec3 n = normalize(vec3(0.07 * a + 0.03 * c, 1.0, 0.07 * b + 0.03 * c));
            vec3 toEye = normalize(cameraPosition - worldPos);
            float rim = 1.0 - max(dot(n, toEye), 0.0);
            // Crests a shade lighter than troughs, and the sky mirrored toward the horizon.
            vec3 base = color.rgb * (0.93 + 0.09 * (a + b + c) / 3.0);
            base = mix(base, skyColor, rim * rim * rim * rim * 0.55);
            finalColor = vec4(fogged(sunlit(base, n, toEye, shade.y, 0.8, 90.0)), color.a);
        }
        """;

    /// <summary>
    /// Blended things: particles (mode 3) as soft round discs, trails and unlit see-through
    /// surfaces flat, lit see-through surfaces lit.
    /// </summary>
    public const string BlendedFragment = Common + """
        void main()
        {
            float disc = step(2.5, shade.x);
            float r = dot(shade.zw, shade.zw) * disc;
            if (r > 1.0) discard;
            float lighting = step(0.5, shade.x) * (1.0 - disc);
            vec3 toEye = normalize(cameraPosition - worldPos);
            vec3 lit = sunlit(color.rgb, normalize(worldNormal), toEye, shade.y, 0.18, 24.0);
            float alpha = color.a * (1.0 - smoothstep(0.55, 1.0, r));
            finalColor = vec4(fogged(mix(color.rgb, lit, lighting)), alpha);
        }
        """;
}
