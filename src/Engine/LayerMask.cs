namespace Engine;

/// <summary>A set of layers as a 32-bit mask (bit i = layer i).</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);

    public bool Contains(int layer) => layer is >= 0 and < 32 && (Value & (1 << layer)) != 0;

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public static LayerMask FromNames(params string[] names)
    {
        var v = 0;
        foreach (var n in names)
        {
            var i = Layers.NameToLayer(n);
            if (i >= 0)
            {
                v |= 1 << i;
            }
        }

        return new LayerMask(v);
    }

    /// <summary>The names of the layers in the mask, in index order.</summary>
    public IEnumerable<string> ToNames()
    {
        for (var i = 0; i < 32; i++)
        {
            if (Contains(i))
            {
                var n = Layers.LayerToName(i);
                if (n.Length > 0)
                {
                    yield return n;
                }
            }
        }
    }

    public static implicit operator int(LayerMask m) => m.Value;

    public static implicit operator LayerMask(int v) => new(v);
}
