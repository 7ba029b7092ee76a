namespace Pawsville.Engine.Desktop.Drawing;

/// <summary>GLSL of the world's lit surfaces and of the sky.</summary>
internal static class ShaderSources
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Soft, toy-like light: wrapped diffuse from the sun, ambient blended between sky and ground
    // by the normal, a small highlight, a faint rim, then distance fog.
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float unlit;
        uniform float gloss;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 color = base.rgb;
            if (unlit < 0.5)
            {
                vec3 l = normalize(-lightDir);
                float wrap = clamp(dot(n, l) * 0.6 + 0.4, 0.0, 1.0);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                vec3 v = normalize(viewPos - fragPosition);
                vec3 h = normalize(l + v);
                float spec = gloss * pow(max(dot(n, h), 0.0), mix(12.0, 80.0, gloss)) * 0.6;
                float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.12;
                color = base.rgb * (ambient + lightColor * wrap) + lightColor * spec + ambientSky * rim;
            }
            float dist = length(viewPos - fragPosition);
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            color = mix(color, fogColor, fog * fog);
            finalColor = vec4(color, base.a);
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
    // from layered value noise on a plane above the viewer, all turned by the sky's rotation.
    public const string SkyFragment = """
        #version 330
        in vec3 skyDir;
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
        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        float noise(vec2 p)
        {
            vec2 i = floor(p); vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1, 0)), u.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), u.x), u.y);
        }
        float fbm(vec2 p)
        {
            float v = 0.0; float a = 0.5;
            for (int i = 0; i < 5; i++) { v += a * noise(p); p = p * 2.03 + vec2(1.7, 9.2); a *= 0.5; }
            return v;
        }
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
                vec2 uv = r.xz / (r.y + 0.12) * 0.9 + vec2(drift, drift * 0.35);
                float n = fbm(uv);
                float cover = 1.0 - cloudCover;
                float cloud = smoothstep(cover - 0.05, cover + 0.25, n);
                float shade = mix(0.86, 1.0, smoothstep(0.3, 0.9, fbm(uv * 1.7 + 3.0)));
                float fade = smoothstep(0.0, 0.1, d.y);
                color = mix(color, cloudColor * shade, cloud * fade * 0.92);
            }
            finalColor = vec4(color, 1.0);
        }
        """;
}
