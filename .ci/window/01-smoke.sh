# The program opens its window, draws the title and saves a frame that is not blank.
xrun "$GAME" --seed 1 --settings-dir "$SETTINGS" --frames 30 --screenshot "$OUT/smoke.png"
png_check "$OUT/smoke.png"
