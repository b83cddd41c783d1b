#!/usr/bin/env bash
# Makes sure Xvfb (and the Mesa software GL it draws with) is installed; installs it through apt when
# running as root, otherwise says what to install.
set -euo pipefail
missing=()
command -v xvfb-run >/dev/null 2>&1 || missing+=(xvfb)
# xvfb-run needs xauth, which the xvfb package only recommends.
command -v xauth >/dev/null 2>&1 || missing+=(xauth)
for pkg in libgl1 libgl1-mesa-dri libglx-mesa0; do
  dpkg -s "$pkg" >/dev/null 2>&1 || missing+=("$pkg")
done
[ ${#missing[@]} -eq 0 ] && exit 0
if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
  echo "Installing ${missing[*]} for the window tests..." >&2
  export DEBIAN_FRONTEND=noninteractive
  apt-get install -y -qq "${missing[@]}" >/dev/null 2>&1 || { apt-get update -qq >/dev/null && apt-get install -y -qq "${missing[@]}" >/dev/null; }
else
  echo "The window tests need: ${missing[*]}. Install them (for example: sudo apt-get install ${missing[*]}) and run ./test again." >&2
  exit 1
fi
