# What the bench scripts share; sourced, not run.

# need_xvfb OUT: installs the virtual X server (which .ci/xvfb-exec starts) where it is missing, as CI does on a
# fresh machine (the log in OUT).
need_xvfb() {
  command -v Xvfb >/dev/null 2>&1 && return 0
  echo "installing: xvfb"
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends xvfb libgl1-mesa-dri) >"$1/apt.log" 2>&1 \
    || { echo "apt-get failed, see $1/apt.log"; exit 2; }
}
