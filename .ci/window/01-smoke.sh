# The program opens its window, draws the title and saves a frame that is not blank.
expect_status 0 run_game smoke --seed 1 --settings-dir "$SETTINGS" --frames 30 --screenshot "$OUT/smoke.png"
expect_png "$OUT/smoke.png"
