# Shared helpers of the window checks; sourced, with GAME, OUT, SETTINGS and ROOT set.
xrun() { timeout 300 xvfb-run -a -s "-screen 0 ${SCREEN:-1280x768x24}" "$@"; }
png_check() { python3 "$ROOT/.ci/png_check.py" "$@"; }
