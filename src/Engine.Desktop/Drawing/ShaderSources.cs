namespace Pawsville.Engine.Desktop.Drawing;

/// <summary>GLSL of the world's lit surfaces and of the sky.</summary>
internal static class ShaderSources
{
    // Soft, toy-like light worked out per vertex (software renderers shade vertices on one thread,
    // pixels on many, so meshes stay coarse): wrapped diffuse from the sun, ambient blended between
    // sky and ground by the normal, a small highlight, a faint rim. Distance fog is worked out per
    // pixel from the interpolated offset to the eye, so large faces need no subdivision for it.
    // Every lit draw is instanced: each instance brings its model matrix (columns), the rows of
    // its normal matrix (the inverse of the model's 3x3) and its colour.
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        layout(location = 8) in vec4 instanceModel0;
        layout(location = 9) in vec4 instanceModel1;
        layout(location = 10) in vec4 instanceModel2;
        layout(location = 11) in vec4 instanceModel3;
        layout(location = 12) in vec3 instanceNormal0;
        layout(location = 13) in vec3 instanceNormal1;
        layout(location = 14) in vec3 instanceNormal2;
        layout(location = 15) in vec4 instanceColor;
        uniform mat4 viewProjection;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform float unlit;
        uniform float gloss;
        out vec2 fragTexCoord;
        out vec4 shade;
        out vec3 lightAdd;
        out vec3 toEye;
        void main()
        {
            mat4 model = mat4(instanceModel0, instanceModel1, instanceModel2, instanceModel3);
            vec3 position = vec3(model * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vertexNormal * mat3(instanceNormal0, instanceNormal1, instanceNormal2));
            vec3 v = normalize(viewPos - position);
            vec3 mul = vec3(1.0);
            vec3 add = vec3(0.0);
            if (unlit < 0.5)
            {
                vec3 l = normalize(-lightDir);
                float wrap = clamp(dot(n, l) * 0.6 + 0.4, 0.0, 1.0);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                vec3 h = normalize(l + v);
                float spec = gloss * pow(max(dot(n, h), 0.0), mix(8.0, 32.0, gloss)) * 0.45;
                float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.12;
                mul = ambient + lightColor * wrap;
                add = lightColor * spec + ambientSky * rim;
            }
            // The colour is folded into the light here, so each pixel only multiplies in its texture.
            shade = vec4(instanceColor.rgb * mul, instanceColor.a);
            lightAdd = add;
            toEye = viewPos - position;
            fragTexCoord = vertexTexCoord;
            gl_Position = viewProjection * vec4(position, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 shade;
        in vec3 lightAdd;
        in vec3 toEye;
        uniform sampler2D texture0;
        uniform float textured;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 lit = textured > 0.5 ? texture(texture0, fragTexCoord) * shade : shade;
            float fog = clamp((length(toEye) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            fog *= fog;
            finalColor = vec4(mix(lit.rgb + lightAdd, fogColor, fog), lit.a);
        }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 skyDir;
        void main()
        {
            skyDir = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // A gradient from horizon to top (and to the ground tint below), a sun glow and soft clouds
    // from a tileable noise texture projected on a plane above the viewer, all turned by the
    // sky's rotation.
    public const string SkyFragment = """
        #version 330
        in vec3 skyDir;
        uniform sampler2D texture0;
        uniform vec3 topColor;
        uniform vec3 horizonColor;
        uniform vec3 groundColor;
        uniform vec3 cloudColor;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform float rotation;
        uniform float cloudCover;
        uniform float drift;
        uniform float showSun;
        out vec4 finalColor;
        void main()
        {
            vec3 d = normalize(skyDir);
            float c = cos(rotation); float s = sin(rotation);
            vec3 r = vec3(c * d.x - s * d.z, d.y, s * d.x + c * d.z);
            vec3 color;
            if (d.y >= 0.0)
                color = mix(horizonColor, topColor, pow(clamp(d.y, 0.0, 1.0), 0.55));
            else
                color = mix(horizonColor, groundColor, clamp(-d.y * 4.0, 0.0, 1.0));
            if (showSun > 0.5)
            {
                float sd = max(dot(d, normalize(sunDir)), 0.0);
                color += sunColor * (pow(sd, 600.0) * 0.8 + pow(sd, 24.0) * 0.18);
            }
            if (d.y > 0.0 && cloudCover > 0.0)
            {
                vec2 uv = r.xz / (r.y + 0.12) * 0.22 + vec2(drift, drift * 0.35);
                float n = texture(texture0, uv).r * 0.75 + texture(texture0, uv * 2.7 + vec2(0.31, 0.67)).r * 0.25;
                float cover = 1.0 - cloudCover;
                float cloud = smoothstep(cover - 0.05, cover + 0.22, n);
                float shade = mix(0.86, 1.0, smoothstep(cover, cover + 0.35, n));
                float fade = smoothstep(0.0, 0.1, d.y);
                color = mix(color, cloudColor * shade, cloud * fade * 0.92);
            }
            finalColor = vec4(color, 1.0);
        }
        """;
}
