# Speech through the real engine: with speech on, a game of "dog" is played and solved while espeak-ng writes
# each saying to a WAV file (--speech-wav) instead of the speakers: the three letters as they are revealed,
# then the category and the word. Every file must hold sound, not silence. espeak-ng is installed when missing.
if ! command -v espeak-ng >/dev/null 2>&1; then
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends espeak-ng) >"$OUT/speech-apt.log" 2>&1 ||
    fail "espeak-ng is missing and could not be installed"
fi
words="$OUT/speech-words.json"
echo '{"data": {"pets": {"title": "Pets", "words": ["dog"]}}}' >"$words"
wavs="$OUT/speech"; rm -rf "$wavs"; mkdir -p "$wavs"
mkdir -p "$SETTINGS"; echo '{"Speech": 1}' >"$SETTINGS/settings.json"
script="$OUT/speech.script"
{
  echo "wait-until keyboard-open"
  for k in D O G; do echo "click-object UI/Keyboard/Key $k"; echo "wait 1.5"; done
  echo "wait-until Game Logic has word 2"; echo "report Game Logic"
} >"$script"
expect_status 0 run_game speech --seed 4 --settings-dir "$SETTINGS" --words "$words" --scene WordGame --script "$script" --speech-wav "$wavs"
expect_report "Game Logic" 1 "word 2 score 30" "$OUT/speech.out"
if ! python3 - "$wavs" <<'P'
import math, os, struct, sys, wave
folder = sys.argv[1]
names = sorted(n for n in os.listdir(folder) if n.endswith(".wav"))
print("speech files:", names)
if len(names) != 4:
    sys.exit("expected 4 sayings (D, O, G, the word), found %d" % len(names))
for n in names:
    with wave.open(os.path.join(folder, n)) as w:
        frames = w.readframes(w.getnframes())
        rate, width = w.getframerate(), w.getsampwidth()
    samples = struct.unpack("<%dh" % (len(frames) // 2), frames) if width == 2 else ()
    rms = math.sqrt(sum(s * s for s in samples) / max(1, len(samples)))
    print("%s: %.2f s, RMS %.0f of 32768" % (n, len(samples) / rate, rms))
    if rms < 300:
        sys.exit(n + " is silent")
P
then fail "the speech files are missing or silent"; fi
