namespace Backswing.Engine;

/// <summary>
/// The one shader the scene is drawn with. Vertices arrive in world space (the batches are merged
/// on the CPU); the first texture coordinate says how to shade: 0 flat, 1 lit, 2 water, 3 a
/// particle disc (the second texture coordinate runs across the disc), with the emission beside it.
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
        out vec2 shade;
        out vec2 disc;
        void main()
        {
            worldPos = vertexPosition;
            worldNormal = vertexNormal;
            color = vertexColor;
            shade = vertexTexCoord;
            disc = vertexTexCoord2;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 worldPos;
        in vec3 worldNormal;
        in vec4 color;
        in vec2 shade;
        in vec2 disc;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;
        uniform vec3 skyColor;
        uniform float time;
        out vec4 finalColor;

        vec3 waterNormal(vec2 p)
        {
            // A few slow travelling swells tilt the surface: enough to glint, calm enough for a toy sea.
            float a = sin(p.x * 0.45 + p.y * 0.21 + time * 1.5);
            float b = sin(p.y * 0.63 - p.x * 0.28 + time * 1.1);
            float c = sin((p.x + p.y) * 1.35 + time * 2.4);
            return normalize(vec3(0.07 * a + 0.03 * c, 1.0, 0.07 * b + 0.03 * c));
        }

        void main()
        {
            int mode = int(shade.x + 0.5);
            vec3 base = color.rgb;
            float alpha = color.a;
            vec3 toEye = normalize(cameraPosition - worldPos);
            vec3 rgb = base;
            if (mode == 3)
            {
                float r = dot(disc, disc);
                if (r > 1.0) discard;
                alpha *= 1.0 - smoothstep(0.55, 1.0, r);
            }
            else if (mode != 0)
            {
                vec3 n = normalize(worldNormal);
                float shine = 0.18;
                float hardness = 24.0;
                if (mode == 2)
                {
                    n = waterNormal(worldPos.xz);
                    float fresnel = pow(1.0 - max(dot(n, toEye), 0.0), 4.0);
                    base = mix(base, skyColor, fresnel * 0.55);
                    shine = 0.8;
                    hardness = 90.0;
                }
                vec3 toSun = -sunDirection;
                float diffuse = max(dot(n, toSun), 0.0);
                rgb = base * (ambient + sunColor * diffuse + vec3(shade.y));
                float spec = pow(max(dot(n, normalize(toSun + toEye)), 0.0), hardness);
                rgb += sunColor * spec * shine;
            }
            float d = distance(cameraPosition, worldPos);
            float fog = clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(rgb, fogColor, fog), alpha);
        }
        """;
}
