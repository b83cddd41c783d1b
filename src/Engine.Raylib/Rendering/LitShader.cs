namespace Engine.Raylib.Rendering;

/// <summary>
/// The one lit shader: a directional light with soft (wrapped) diffuse, ambient light, a faint highlight
/// and the optional toy look. It comes in two vertex stages over one fragment stage: one for single draws
/// (placement in uniforms) and one for instanced draws, where each copy brings its placement and its
/// colour (see <see cref="InstancedVertex"/>).
/// </summary>
internal static class LitShader
{
    public const string Vertex = """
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
        out vec4 fragTint;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTint = vec4(1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The vertex stage of instanced draws. A copy's placement is an affine matrix, so its bottom row is
    /// free: it carries the copy's colour in red, green and blue and 1 for lit or 0 for unlit. A mesh with
    /// vertex colours (a combined model) multiplies them in, with the same meaning of alpha.
    /// </summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragTint;
        void main()
        {
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0;
            m[1][3] = 0.0;
            m[2][3] = 0.0;
            m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragTexCoord = vertexTexCoord;
            // The inverse transpose of a rotation times a scale, without inverting: each axis divided by its scale squared.
            mat3 axes = mat3(m);
            vec3 scale2 = max(vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2])), vec3(1e-12));
            fragNormal = normalize(axes * (vertexNormal / scale2));
            fragPosition = world.xyz;
            fragTint = tint * vertexColor;
            gl_Position = mvp * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragTint;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform int toyLook;
        uniform int unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * vec4(fragTint.rgb, 1.0);
            if (unlit == 1 || fragTint.a < 0.5)
            {
                finalColor = base;
                return;
            }

            vec3 n = normalize(fragNormal);
            vec3 l = normalize(-lightDir);
            vec3 v = normalize(viewPos - fragPosition);
            float ndl = dot(n, l);
            // Wrapped diffuse keeps the shadowed side readable.
            float diffuse = clamp((ndl + 0.4) / 1.4, 0.0, 1.0);
            float specular = pow(max(dot(reflect(-l, n), v), 0.0), 32.0) * 0.18;
            vec3 colour;
            if (toyLook == 1)
            {
                // Toy look: gently banded light, a soft rim and a little more saturation.
                float banded = mix(diffuse, floor(diffuse * 3.0 + 0.5) / 3.0, 0.35);
                float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.18;
                colour = base.rgb * (ambient + lightColor * banded * 0.75) + lightColor * (specular + rim);
                float grey = dot(colour, vec3(0.299, 0.587, 0.114));
                colour = mix(vec3(grey), colour, 1.12);
            }
            else
            {
                colour = base.rgb * (ambient + lightColor * diffuse * 0.75) + lightColor * specular;
            }

            finalColor = vec4(clamp(colour, 0.0, 1.0), base.a);
        }
        """;
}
