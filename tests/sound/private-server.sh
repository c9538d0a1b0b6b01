# Sourced by the sound checks: starts a PulseAudio server of the script's own with one null sink "s", reached only by
# the processes of that script (other programs of the same user keep their own sound, or their silence). No
# autospawn, no saved state; the game's sound library plays through whatever server PULSE_SERVER names. Needs $work,
# a folder of the script's own; sets $server_pid for the script's cleanup.
export PULSE_RUNTIME_PATH="$work/runtime" PULSE_STATE_PATH="$work/state" PULSE_SERVER="unix:$work/pulse.socket"
mkdir -p "$PULSE_RUNTIME_PATH" "$PULSE_STATE_PATH"
pulseaudio -D -n --exit-idle-time=-1 --disallow-exit --no-cpu-limit \
    --load="module-native-protocol-unix socket=$work/pulse.socket auth-anonymous=1" \
    --load="module-null-sink sink_name=s" 2>/dev/null
for _ in $(seq 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
server_pid="$(cat "$PULSE_RUNTIME_PATH/pid")"
pactl set-default-sink s
