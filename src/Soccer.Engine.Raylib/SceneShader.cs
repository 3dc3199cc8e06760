namespace Soccer.Engine.Raylib;

// One lit shader for the whole 3D pass: a directional light, ambient fill, texture tiling,
// a little distance haze so the far stands sit back. Its plain twin draws what has no texture
// and no vertex colours (the footballers' limbs, heads and kit): the same light, haze and
// colour with no texture read and two fewer values carried per vertex, which a software
// rasteriser pays for on every small triangle. A white texel and a white vertex multiply the
// colour by one, so both draw the same picture.
internal static class SceneShader
{
    public const string PlainVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec3 fragWorld;
        void main() {
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragWorld = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The light, the unlit switch and the haze, shared by both programs so they cannot drift
    // apart: each fragment shader declares its inputs, then this, then a main that hands it the
    // surface colour.
    private const string Shade = """
        in vec3 fragNormal;
        in vec3 fragWorld;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 hazeColor;
        uniform float unlit;
        out vec4 finalColor;
        vec4 shade(vec4 tex) {
            vec3 n = normalize(fragNormal);
            if (gl_FrontFacing) n = -n; // the Z mirror turns our front faces into GL back faces
            float diff = max(dot(n, -lightDir), 0.0);
            vec3 lit = tex.rgb * (ambient + lightColor * diff);
            vec3 rgb = mix(lit, tex.rgb, unlit);
            float dist = length(fragWorld - viewPos);
            float haze = clamp((dist - 90.0) / 260.0, 0.0, 0.45);
            return vec4(mix(rgb, hazeColor, haze), tex.a);
        }

        """;

    public const string PlainFragment = "#version 330\n" + Shade + """
        void main() {
            finalColor = shade(colDiffuse);
        }
        """;

    /// <summary>
    /// Tiling is applied before offset: a coordinate of 0.5 with tiling 4 and offset 0.25 becomes
    /// 2.25.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 tilingOffset;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragWorld;
        out vec4 fragColor;
        void main() {
            fragTexCoord = vertexTexCoord * tilingOffset.xy + tilingOffset.zw;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragWorld = vec3(matModel * vec4(vertexPosition, 1.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = "#version 330\n" + """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;

        """ + Shade + """
        void main() {
            finalColor = shade(texture(texture0, fragTexCoord) * colDiffuse * fragColor);
        }
        """;
}
