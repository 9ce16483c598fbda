namespace JuiceTilt.Engine;

/// <summary>
/// Plays nothing but keeps time: a voice reports playing for its clip's length of real time
/// (paused time not counted; looping voices until stopped), so pools of sources behave as with
/// a sound device. Used headless and when a machine has no sound device.
/// </summary>
public sealed class SilentAudioOutput(GameClock clock) : IAudioOutput
{
    public IAudioVoice Play(AudioClip clip, float volume, bool loop) => new Voice(clock, clip.Length, loop);

    private sealed class Voice(GameClock clock, double length, bool loop) : IAudioVoice
    {
        private double _played;
        private double _since = clock.UnscaledTime;
        private bool _paused;
        private bool _stopped;

        public bool IsPlaying => !_stopped && (loop || Played() < length - 1e-9);
        public float Volume { set { } }
        public bool Muted { set { } }

        public void Pause()
        {
            if (_paused) return;
            _played = Played();
            _paused = true;
        }

        public void Resume()
        {
            if (!_paused) return;
            _since = clock.UnscaledTime;
            _paused = false;
        }

        public void Stop() => _stopped = true;

        private double Played() => _paused ? _played : _played + (clock.UnscaledTime - _since);
    }
}
