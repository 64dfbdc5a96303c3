/// <summary>The physics layers that code refers to.</summary>
public static class LayerManager
{
    public static LayerData DefaultLayer { get; set; } = new(0);
    public static LayerData PlayerLayer { get; set; } = new(6);
    public static LayerData GroundLayer { get; set; } = new(8);
    public static LayerData EnemyLayer { get; set; } = new(10);
    public static LayerData ProjectileLayer { get; set; } = new(12);
    public static LayerData DestroyableLayer { get; set; } = new(14);
    public static LayerData ShieldLayer { get; set; } = new(15);
    public static LayerData DetectionLayer { get; set; } = new(17);

    public readonly record struct LayerData(int Layer)
    {
        /// <summary>
        /// A mask with only this layer's bit set: layer 6 gives 64. C# takes the shift count modulo
        /// 32, so an index outside 0 to 31 would land on another layer's bit.
        /// </summary>
        public int BitMask => 1 << Layer;
    }
}
