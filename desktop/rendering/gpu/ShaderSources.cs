namespace Pellimor.Desktop;

/// <summary>The renderer's GLSL. Work is kept out of the fragment stage, which is what software GL pays for.</summary>
static class ShaderSources
{
    const string Geometry = """
        uniform mat4 viewProjection;
        #ifdef VERTEX
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec4 normalAndGlow;
        layout(location = 2) in vec4 color;
        layout(location = 3) in vec2 uv;
        #else
        out vec4 result;
        #endif

        """;

    /// <summary>Two bands of light and haze. Options: SHADOWS, DISSOLVE.</summary>
    public const string Toon = Geometry + """
        uniform vec3 toSun, sunColor, shadeColor, fogColor;
        uniform vec2 fog;
        VARYING vec4 colorAndLight;
        #ifdef SHADOWS
        uniform mat4 sunProjection;
        uniform sampler2DShadow shadowMap;
        VARYING vec3 shadowPoint;
        #endif
        #ifdef DISSOLVE
        VARYING float dissolve;
        #endif

        #ifdef VERTEX
        void main()
        {
            vec3 normal = normalize(normalAndGlow.xyz);
            float facing = dot(normal, toSun);

            // A little slope inside each band keeps two faces of one box apart.
            float form = mix(0.945 + 0.04 * normal.y + 0.035 * facing, 1.0, normalAndGlow.w);
            colorAndLight = vec4(color.rgb * form, facing + 3.0 * normalAndGlow.w);
            gl_Position = viewProjection * vec4(position, 1.0);
        #ifdef SHADOWS
            shadowPoint = (sunProjection * vec4(position + normal * 0.06, 1.0)).xyz * 0.5 + 0.5;
        #endif
        #ifdef DISSOLVE
            dissolve = uv.x;
        #endif
        }
        #else
        void main()
        {
        #ifdef DISSOLVE
            if (length(fract(gl_FragCoord.xy / 6.0) - 0.5) < dissolve * 0.72) discard;
        #endif
            float light = clamp(colorAndLight.a * 20.0 - 2.0, 0.0, 1.0);
        #ifdef SHADOWS
            vec2 reach = 0.6 / vec2(textureSize(shadowMap, 0));
            float open = texture(shadowMap, shadowPoint + vec3(reach, 0.0))
                + texture(shadowMap, shadowPoint - vec3(reach, 0.0))
                + texture(shadowMap, shadowPoint + vec3(reach.x, -reach.y, 0.0))
                + texture(shadowMap, shadowPoint - vec3(reach.x, -reach.y, 0.0));
            vec2 fromMiddle = abs(shadowPoint.xy - 0.5);
            float offMap = smoothstep(0.45, 0.5, max(fromMiddle.x, fromMiddle.y));
            light *= max(smoothstep(0.8, 3.2, open), max(offMap, step(1.5, colorAndLight.a)));
        #endif
            float haze = clamp((1.0 / gl_FragCoord.w - fog.x) * fog.y, 0.0, 1.0);
            result = vec4(mix(colorAndLight.rgb * mix(shadeColor, sunColor, light), fogColor, haze), 1.0);
        }
        #endif
        """;

    /// <summary>See-through and unlit, with premultiplied output.</summary>
    public const string Blended = Geometry + """
        uniform sampler2D picture;
        VARYING vec4 tint;
        VARYING vec2 point;
        #ifdef VERTEX
        void main()
        {
            tint = vec4(color.rgb * color.a, color.a);
            point = vec2(uv.x, 1.0 - uv.y);
            gl_Position = viewProjection * vec4(position, 1.0);
        }
        #else
        void main() { result = tint * texture(picture, point); }
        #endif
        """;

    /// <summary>
    /// One colour, drawn some way nearer the eye: silhouettes. Option: DEPTH, for the shadow map, which keeps only the depth of the
    /// vertices where they are.
    /// </summary>
    public const string Flat = Geometry + """
        uniform vec4 fill;
        uniform vec4 eyeAndPull;
        #ifdef VERTEX
        #ifdef DEPTH
        void main() { gl_Position = viewProjection * vec4(position, 1.0); }
        #else
        void main() { gl_Position = viewProjection * vec4(position + normalize(eyeAndPull.xyz - position) * eyeAndPull.w, 1.0); }
        #endif
        #else
        void main() { result = vec4(fill.rgb * fill.a, fill.a); }
        #endif
        """;

    const string FullScreen = """
        VARYING vec2 point;
        #ifdef VERTEX
        void main()
        {
            point = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
            gl_Position = vec4(point * 2.0 - 1.0, 1.0, 1.0);
        }
        #else
        out vec4 result;

        """;

    public const string Sky = FullScreen + """
        uniform vec3 skyColor, fogColor;
        uniform vec2 riseAtBottomAndTop;
        void main()
        {
            float rise = mix(riseAtBottomAndTop.x, riseAtBottomAndTop.y, point.y);
            result = vec4(mix(fogColor, skyColor, smoothstep(0.0, 0.22, rise)), 1.0);
        }
        #endif
        """;

    public const string Copy = FullScreen + """
        uniform sampler2D picture;
        void main() { result = texelFetch(picture, ivec2(point * vec2(textureSize(picture, 0))), 0); }
        #endif
        """;

    /// <summary>
    /// Copies a multisampled picture, averaging each pixel's samples in the order in which the driver's own resolve adds them, so that
    /// it comes out as a resolve and a copy would, without the pass between them. Option: SAMPLES, the picture's sample count.
    /// </summary>
    public const string ResolvingCopy = FullScreen + """
        uniform sampler2DMS picture;
        void main()
        {
            ivec2 pixel = ivec2(point * vec2(textureSize(picture)));
            vec4 sum = vec4(0.0);
            for (int i = 0; i < SAMPLES; i++)
            {
                sum += texelFetch(picture, pixel, i);
            }

            result = sum * (1.0 / float(SAMPLES));
        }
        #endif
        """;

    /// <summary>
    /// Copies with a cheap edge blur for the fast level, which draws without multisampling: where the brightness steps, it averages a
    /// few filtered samples along the edge, so the ink lines lose their stairs. Option: EDGES, for a first pass that copies the pixels
    /// where nothing steps, puts them at the near end of the depth range and leaves transparent black at the far end where the blur is
    /// wanted, so that the blur can then be drawn behind what is done.
    /// </summary>
    public const string SmoothCopy = FullScreen + """
        uniform sampler2D picture;

        // Transparent pixels count as mid-grey, so that an edge against the canvas behind is smoothed too.
        float Brightness(vec4 colour) { return dot(colour.rgb, vec3(0.299, 0.587, 0.114)) + (1.0 - colour.a) * 0.5; }

        vec4 Sample(vec2 offset) { return texture(picture, point + offset); }

        // Whole pixels are read without filtering, which is what software GL pays least for; the edge is clamped, as for a sample. The
        // first pass reads them through a nearest sampler, which costs less than a fetch; the blur's sampler filters.
        ivec2 size, pixel;
        vec2 texel;
        #ifdef EDGES
        vec4 Fetch(int x, int y) { return texture(picture, point + vec2(x, y) * texel); }
        #else
        vec4 Fetch(int x, int y) { return texelFetch(picture, clamp(pixel + ivec2(x, y), ivec2(0), size - 1), 0); }
        #endif

        void main()
        {
            size = textureSize(picture, 0);
            pixel = ivec2(point * vec2(size));
            texel = 1.0 / vec2(size);
            vec4 centre = Fetch(0, 0);
            float nw = Brightness(Fetch(-1, -1)), se = Brightness(Fetch(1, 1));
            float ne = Brightness(Fetch(1, -1)), sw = Brightness(Fetch(-1, 1));
            float mid = Brightness(centre);
            float darkest = min(mid, min(min(nw, ne), min(sw, se)));
            float brightest = max(mid, max(max(nw, ne), max(sw, se)));
            bool isFlat = brightest - darkest < max(0.05, brightest * 0.125);
        #ifdef EDGES
            result = isFlat ? centre : vec4(0.0);
            gl_FragDepth = isFlat ? 0.0 : 1.0;
        #else
            if (isFlat)
            {
                result = centre;
                return;
            }

            vec2 along = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float damping = max((nw + ne + sw + se) * 0.03, 1.0 / 128.0);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + damping), -6.0, 6.0) * texel;
            vec4 near = 0.5 * (Sample(along * (-1.0 / 6.0)) + Sample(along * (1.0 / 6.0)));
            vec4 far = 0.5 * near + 0.25 * (Sample(along * -0.5) + Sample(along * 0.5));
            float farBrightness = Brightness(far);
            result = farBrightness < darkest || farBrightness > brightest ? near : far;
        #endif
        }
        #endif
        """;
}
