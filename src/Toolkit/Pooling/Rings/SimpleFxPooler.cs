/// <summary>A ring of copies of one particle effect.</summary>
public class SimpleFxPooler : SimpleBasePooler<ParticleSystem>;
