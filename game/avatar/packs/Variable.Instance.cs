namespace Avatar;

public sealed partial class Variable
{
    /// <summary>A variable's value.</summary>
    public struct Instance
    {
        public static readonly Instance Default = new() { c = Rgba.White, svalue = "" };

        public Type t;

        /// <summary>A Float value lives in the red channel.</summary>
        public Rgba c;

        /// <summary>A material's name, or the text of a deferred value.</summary>
        public string? svalue;

        /// <summary>Read from text before its type was known.</summary>
        public readonly bool IsDeferred => t == Type.Unknown;

        public void ReParse(Type type) => this = Parse(svalue ?? "", type);

        public readonly string ToCompactString() => t switch
        {
            Type.Float => Helper.PrintInvariantNumber(c.R),
            Type.Color => Helper.PrintColor(c),
            _ => svalue ?? "",
        };

        public readonly bool IsSameAs(Instance other) => t == other.t && t switch
        {
            Type.Float => c.R == other.c.R,
            Type.Color => Vec4.DistanceSquared(c.ToVec4(), other.c.ToVec4()) < 9.99999944e-11f,
            _ => svalue == other.svalue,
        };
    }
}
