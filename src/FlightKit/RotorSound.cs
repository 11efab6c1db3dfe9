using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;

namespace SkyLance.FlightKit;

/// <summary>
/// The rotor's sound: the synthesised rotor loop on the <see cref="AudioSource"/> of its object, whose pitch and
/// volume follow the rotor speed (and a little the collective, as the blades bite harder). Silent once the rotor stops.
/// </summary>
public sealed class RotorSound : Behaviour
{
    private AudioSource? _source;
    private FlightModel? _flight;

    public float IdlePitch { get; set; } = 0.55f;
    public float FullPitch { get; set; } = 1f;
    public float FullVolume { get; set; } = 0.7f;

    protected override void Awake()
    {
        _source = Owner.GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>();
        _flight = Owner.GetComponent<FlightModel>();
        _source.Clip = FlightClips.Rotor.Clip;
        _source.Loop = true;
        _source.PlayOnAwake = true;
    }

    protected override void Start()
    {
        if (_source is { IsPlaying: false }) _source.Play();
    }

    protected override void Update()
    {
        if (_source == null) return;
        var speed = _flight?.RotorSpeed ?? 0f;
        var load = _flight?.Collective ?? 0.5f;
        _source.Pitch = IdlePitch + (FullPitch - IdlePitch) * speed + 0.06f * (load - 0.5f);
        _source.Volume = FullVolume * speed * (0.85f + 0.3f * load);
    }
}
