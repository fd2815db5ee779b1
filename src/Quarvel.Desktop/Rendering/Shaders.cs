using System.Globalization;

namespace Quarvel.Desktop.Rendering;

/// <summary>
/// The GLSL of the renderer. Everything is computed in the engine's world space (Y up, +Z forward); only
/// <c>viewProjection</c>, built by <see cref="GpuSpace"/>, takes it to the screen.
/// </summary>
internal static class Shaders
{
    public const int MaxLights = 8;

    /// <summary>
    /// Instanced boxes: a per-instance matrix, colour and glow; the box's own size for edges and noise. What is the
    /// same over a whole face (its sky and sun light, its rim) is worked out here, once a corner, not once a pixel.
    /// </summary>
    public const string BoxVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec3 vertexNormal;
        layout(location = 2) in vec4 row0;
        layout(location = 3) in vec4 row1;
        layout(location = 4) in vec4 row2;
        layout(location = 5) in vec4 row3;
        layout(location = 6) in vec4 instanceColour;
        layout(location = 7) in vec4 instanceExtra;
        uniform mat4 viewProjection;
        uniform mat4 lightViewProjection;
        uniform vec3 sun;
        uniform vec3 sunColour;
        uniform vec3 skyLight;
        uniform vec3 groundLight;
        flat out vec3 n;
        flat out vec3 ambient;
        flat out vec3 direct;
        flat out vec2 rim;
        flat out vec4 c;
        flat out vec2 halfSize;
        flat out float glow;
        out vec2 uv;
        out vec3 p;
        out vec3 lp;
        // The depth pass and the lit pass must put every box at exactly the same depth.
        invariant gl_Position;
        void main() {
            mat4 m = mat4(row0, row1, row2, row3);
            vec3 s = vec3(length(row0.xyz), length(row1.xyz), length(row2.xyz));
            vec3 l = vertexPosition * s;
            vec3 a = abs(vertexNormal);
            uv = a.x > .5 ? l.zy : a.y > .5 ? l.xz : l.xy;
            halfSize = .5 * (a.x > .5 ? s.zy : a.y > .5 ? s.xz : s.xy);
            vec4 w = m * vec4(vertexPosition, 1.);
            p = w.xyz;
            n = normalize(mat3(m) * vertexNormal);
            ambient = mix(groundLight, skyLight, n.y * .5 + .5);
            direct = max(dot(n, sun), 0.) * sunColour;
            float small = min(halfSize.x, halfSize.y);
            rim = vec2(min(.035, small * .22), .16 * step(small, 4.));
            c = instanceColour;
            glow = instanceExtra.x;
            lp = (lightViewProjection * vec4(p + n * .06, 1.)).xyz * .5 + .5;
            gl_Position = viewProjection * w;
        }
        """;

    /// <summary>
    /// Sun with soft shadows, sky and ground light, lamps, a lighter rim, per-cell noise, fog into the horizon.
    /// Each number of lamps has its own program: a software rasteriser runs every pass of a loop whose length it
    /// cannot see, so a loop over the frame's lamps would cost as much as one over all of them.
    /// </summary>
    public static string BoxFragment(int lights) =>
        BoxFragmentSource.Replace("LIGHTS", lights.ToString(CultureInfo.InvariantCulture));

    private const string BoxFragmentSource = """
        #version 330
        flat in vec3 n;
        flat in vec3 ambient;
        flat in vec3 direct;
        flat in vec2 rim;
        flat in vec4 c;
        flat in vec2 halfSize;
        flat in float glow;
        in vec2 uv;
        in vec3 p;
        in vec3 lp;
        uniform sampler2DShadow shadowMap;
        uniform float shadowTexel;
        uniform float shadowStrength;
        uniform vec3 eye;
        uniform vec3 fogColour;
        uniform float fogDistance;
        uniform float flash;
        uniform float glowNow;
        uniform float fogged;
        uniform vec4 lightPositions[8];
        uniform vec3 lightColours[8];
        out vec4 o;
        float hash(vec2 v) { vec3 q = fract(v.xyx * .1031); q += dot(q, q.yzx + 33.33); return fract((q.x + q.y) * q.z); }
        // The share of a square two texels wide about the point that is lit: the nine texels it overlaps, each by
        // how much of it the square covers, so an edge fades across the texels it crosses instead of stepping. Four
        // compared and filtered taps half a texel off each way weigh those nine texels exactly so.
        float sun() {
            vec3 r = vec3(lp.xy, lp.z - .0004);
            float h = .5 * shadowTexel;
            return .25 * (texture(shadowMap, r + vec3(-h, -h, 0.)) + texture(shadowMap, r + vec3(h, -h, 0.))
                + texture(shadowMap, r + vec3(-h, h, 0.)) + texture(shadowMap, r + vec3(h, h, 0.)));
        }
        void main() {
            float far = length(p - eye);
            vec2 e = halfSize - abs(uv);
            vec3 base = c.rgb * (1. + (hash(floor((uv + halfSize) * 4.)) - .5) * .10 * max(0., 1. - far / 40.)
                + (hash(floor(uv + halfSize) + 7.) - .5) * .07);
            base *= 1. + rim.y * (1. - step(rim.x, min(e.x, e.y)));
            float s = sun();
            if (max(abs(lp.x - .5), abs(lp.y - .5)) > .5 || lp.z > 1.) s = 1.;
            s = mix(1., s, shadowStrength);
            vec3 light = ambient + direct * s;
            light *= mix(mix(.72, 1., clamp(p.y / .9, 0., 1.)), 1., abs(n.y));
            for (int i = 0; i < LIGHTS; i++) {
                vec3 d = lightPositions[i].xyz - p;
                float r = length(d);
                float k = clamp(1. - r * lightPositions[i].w, 0., 1.);
                light += lightColours[i] * k * k * (.35 + .65 * max(dot(n, d), 0.) / max(r, 1e-4));
            }
            light += vec3(flash);
            float g = glowNow + glow;
            vec3 colour = mix(base * light, c.rgb, clamp(g, 0., 1.)) + c.rgb * max(g - 1., 0.);
            float fog = fogged * (1. - exp(-far * far / (fogDistance * fogDistance))) * (1. - .6 * clamp(g, 0., 1.));
            o = vec4(mix(colour, fogColour, fog), c.a);
        }
        """;

    public const string DepthFragment = """
        #version 330
        void main() { }
        """;

    /// <summary>One triangle over the screen, for passes that read a picture of it pixel by pixel.</summary>
    public const string ScreenVertex = """
        #version 330
        out vec2 ndc;
        void main() {
            vec2 v = vec2(gl_VertexID == 1 ? 3. : -1., gl_VertexID == 2 ? 3. : -1.);
            ndc = v;
            gl_Position = vec4(v, 1., 1.);
        }
        """;

    /// <summary>
    /// One triangle over the screen at the far end of the depth range, drawn after the opaque boxes so that only
    /// the pixels nothing covered are shaded. A perspective view ray is linear across the screen, so each corner's
    /// ray is worked out here and the pixels between only normalise theirs.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        uniform mat4 inverseViewProjection;
        out vec3 ray;
        void main() {
            vec2 v = vec2(gl_VertexID == 1 ? 3. : -1., gl_VertexID == 2 ? 3. : -1.);
            vec4 a = inverseViewProjection * vec4(v, -1., 1.);
            vec4 b = inverseViewProjection * vec4(v, 1., 1.);
            ray = b.xyz / b.w - a.xyz / a.w;
            gl_Position = vec4(v, .999999, 1.);
        }
        """;

    /// <summary>A gradient sky with a sun, looked at along each pixel's view ray.</summary>
    public const string SkyFragment = """
        #version 330
        in vec3 ray;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 sun;
        uniform vec3 sunColour;
        uniform float flash;
        out vec4 o;
        void main() {
            vec3 d = normalize(ray);
            vec3 sky = mix(horizon, zenith, pow(clamp((d.y - .03) / .45, 0., 1.), .9));
            float toSun = max(dot(d, sun), 0.);
            sky += sunColour * (pow(toSun, 900.) * 2. + pow(toSun, 24.) * .25);
            o = vec4(sky + vec3(flash), 1.);
        }
        """;

    /// <summary>
    /// The finished world: fast edge smoothing, then a disc blur that grows with distance past the focus. Each mix
    /// of the two has its own program (see <see cref="BoxFragment"/> for why the choice is not made in the shader).
    /// </summary>
    public static string FinishFragment(bool smoothEdges, bool blurFar) =>
        FinishFragmentSource
            .Replace("SMOOTH_EDGES", smoothEdges ? "1" : "0")
            .Replace("BLUR_FAR", blurFar ? "1" : "0");

    /// <summary>
    /// The smoothing reads the pixel and its four diagonal neighbours straight from the picture; only where they
    /// differ enough to make an edge does it blend along it, from four filtered reads. A software rasteriser works
    /// on blocks of pixels and skips the blend only where a whole block is flat, which most of the screen is.
    /// </summary>
    private const string FinishFragmentSource = """
        #version 330
        in vec2 ndc;
        uniform sampler2D picture;
        uniform sampler2D depth;
        uniform vec2 texel;
        uniform float near;
        uniform float far;
        uniform float focus;
        out vec4 o;
        const vec3 luma = vec3(.299, .587, .114);
        // Contrast under either of these (the larger) is no edge: the faint noise within a face, shading within a
        // gradient.
        const float edgeFloor = 1. / 32.;
        const float edgeShare = 1. / 8.;
        float distanceAt(ivec2 c) { float z = texelFetch(depth, c, 0).r * 2. - 1.; return 2. * near * far / (far + near - z * (far - near)); }
        vec3 at(vec2 uv) { return texture(picture, uv).rgb; }
        vec3 px(ivec2 c, ivec2 last) { return texelFetch(picture, clamp(c, ivec2(0), last), 0).rgb; }
        vec3 smoothed(vec2 uv, ivec2 c, vec3 m) {
            ivec2 last = textureSize(picture, 0) - 1;
            vec3 nw = px(c + ivec2(-1, -1), last), ne = px(c + ivec2(1, -1), last);
            vec3 sw = px(c + ivec2(-1, 1), last), se = px(c + ivec2(1, 1), last);
            float lnw = dot(nw, luma), lne = dot(ne, luma), lsw = dot(sw, luma), lse = dot(se, luma), lm = dot(m, luma);
            float lo = min(lm, min(min(lnw, lne), min(lsw, lse))), hi = max(lm, max(max(lnw, lne), max(lsw, lse)));
            if (hi - lo < max(edgeFloor, hi * edgeShare))
                return m;
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * (.25 / 8.), 1. / 128.);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), -8., 8.) * texel;
            vec3 a = .5 * (at(uv + dir * (1. / 3. - .5)) + at(uv + dir * (2. / 3. - .5)));
            vec3 b = a * .5 + .25 * (at(uv - dir * .5) + at(uv + dir * .5));
            float lb = dot(b, luma);
            return lb < lo || lb > hi ? a : b;
        }
        void main() {
            vec2 uv = ndc * .5 + .5;
            ivec2 c = ivec2(gl_FragCoord.xy);
            vec3 colour = texelFetch(picture, c, 0).rgb;
        #if SMOOTH_EDGES
            colour = smoothed(uv, c, colour);
        #endif
        #if BLUR_FAR
            float amount = clamp((distanceAt(c) - focus) / max(focus * 1.5, .01), 0., 1.);
            if (amount > 0.) {
                vec3 sum = colour;
                float radius = amount * 7.;
                for (int i = 1; i < 16; i++) {
                    float r = sqrt(float(i) / 16.) * radius;
                    float a = float(i) * 2.39996;
                    sum += at(uv + vec2(cos(a), sin(a)) * r * texel);
                }
                colour = mix(colour, sum / 16., amount);
            }
        #endif
            o = vec4(colour, 1.);
        }
        """;
}
