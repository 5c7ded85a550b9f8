# Three languages of their own kind in the real window, each a whole game typed through xdotool: Turkish with
# both its i's (a typed capital I presses ı, not i), Hebrew with its slots filled from the right and a final
# letter typed as itself, and Greek with a word whose capitals take a dialytika (τσάι is ΤΣΑΪ).
source "$ROOT/.ci/lang-game.sh"

# lang_settings ID LAYOUT: a fresh settings folder that plays in that language on that layout.
lang_settings() {
  SETTINGS="$OUT/settings-$1"
  rm -rf "$SETTINGS"; mkdir -p "$SETTINGS"
  printf '{\n  "Language": "%s",\n  "Keyboard Layout": "%s"\n}\n' "$1" "$2" >"$SETTINGS/settings.json"
}

# x_of PATH N FILE: the x of the Nth report of an object.
x_of() { report_of "$1" "$2" "$3" | sed -nE 's/.*, at ([0-9-]+) [0-9-]+.*/\1/p'; }

lang_settings tr q-tr
words="$OUT/lang-tr-words.json"
echo '{"data": {"ev": {"title": "Evde", "words": ["kitaplık"]}}}' >"$words"
PLAY_REPORTS=$'UI/Keyboard/Key I\nUI/Keyboard/Key İ' lang_game lang-tr "$words" "k i t a p l ı" "I" "q w e r y u o ğ ü s"
expect_report "UI/Texts/Category" 1 'label "Kategori: Evde"' "$OUT/lang-tr.out"
expect_report "UI/Keyboard/Key I" 1 'key Disabled' "$OUT/lang-tr.out"
expect_report "UI/Keyboard/Key İ" 1 'key Enabled' "$OUT/lang-tr.out"
expect_report "UI/Heading" 1 'label "Oyun bitti"' "$OUT/lang-tr.out"

lang_settings he hebrew
words="$OUT/lang-he-words.json"
echo '{"data": {"chayot": {"title": "חיות", "words": ["שלום"]}}}' >"$words"
PLAY_REPORTS=$'UI/Letters/Letter ש\nUI/Letters/Letter ם' lang_game lang-he "$words" "ש ל ו ם" "ש" "א ב ג ד ה ז ח ט י כ"
expect_report "UI/Texts/Category" 1 'label "קטגוריה: חיות"' "$OUT/lang-he.out"
first=$(x_of "UI/Letters/Letter ש" 1 "$OUT/lang-he.out")
last=$(x_of "UI/Letters/Letter ם" 1 "$OUT/lang-he.out")
if [ -z "$first" ] || [ -z "$last" ] || [ "$first" -le "$last" ]; then fail "the first letter of שלום stands at x ${first:-?}, not right of its last at ${last:-?}"; fi
expect_report "UI/Heading" 1 'label "המשחק נגמר"' "$OUT/lang-he.out"

lang_settings el greek
words="$OUT/lang-el-words.json"
echo '{"data": {"fagito": {"title": "Φαγητό", "words": ["τσάι"]}}}' >"$words"
PLAY_REPORTS=$'UI/Letters/Letter Ϊ' lang_game lang-el "$words" "τ σ ά ι" "ι" "ε ρ υ θ ο π δ φ γ η"
expect_report "UI/Letters/Letter Ϊ" 1 'scene WordGame' "$OUT/lang-el.out"
expect_no_line 'report UI/Letters/Letter Ϊ: .*missing' "$OUT/lang-el.out"
expect_report "UI/Heading" 1 'label "Τέλος παιχνιδιού"' "$OUT/lang-el.out"
