using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance;

/// <summary>
/// The sparks of the player's bullets, built once when the level starts and thrown again and again: a held gun's
/// bullets hit something every few steps, and a fresh spark each time was most of a frame's garbage under fire.
/// When every spark is still burning, the oldest is taken: it is at the end of its half second.
/// </summary>
public sealed class SparkPool : Behaviour
{
    /// <summary>A bullet every eight steps (0.08 s) lives 3 s and may bounce: far more sparks than this never burn at once.</summary>
    public const int Size = 24;

    private readonly SceneObject[] _sparks = new SceneObject[Size];
    private readonly double[] _outAt = new double[Size];
    private int _next;

    protected override void Start()
    {
        for (var i = 0; i < Size; i++)
        {
            var spark = Host.Spawn(CombatEffects.PooledSpark, Vector3.Zero, Quaternion.Identity);
            // Turned as a bullet's hit turns its spark, so it throws upward.
            spark.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
            spark.SetActive(false);
            _sparks[i] = spark;
        }
    }

    /// <summary>Throws a spark at <paramref name="position"/>; false before the level has built the pool.</summary>
    public bool Throw(Vector3 position)
    {
        var spark = _sparks[_next];
        if (spark == null || !spark.IsAlive) return false;
        _outAt[_next] = Time.Now + CombatEffects.SparkSeconds;
        _next = (_next + 1) % Size;
        spark.SetActive(false);
        spark.Transform.Position = position;
        spark.SetActive(true);
        return true;
    }

    protected override void Update()
    {
        var now = Time.Now;
        for (var i = 0; i < Size; i++)
            if (_sparks[i] is { IsAlive: true, ActiveSelf: true } spark && now + 1e-6 >= _outAt[i]) spark.SetActive(false);
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < Size; i++)
            if (_sparks[i] is { IsAlive: true } spark) Host.Destroy(spark);
    }
}
