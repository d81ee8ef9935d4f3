# Shared by ./play, ./test and ./playtest: the .NET SDK, the system packages each one lacks, and building only
# when a source changed. Sourced with QF_NAME set to the command's name, from the top of the checkout.

qf_fail() { echo "$QF_NAME: $*" >&2; exit 1; }

qf_need_dotnet() {
  command -v dotnet >/dev/null || qf_fail "the .NET SDK (dotnet) is not on PATH; install .NET 10 first"
  export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
}

# True when a Debian package, or one of its alternatives written "a|b", is installed.
qf_has_package() {
  local candidate
  for candidate in ${1//|/ }; do
    dpkg-query -W -f='${Status}' "$candidate" 2>/dev/null | grep -q "ok installed" && return 0
  done
  return 1
}

# The first alternative of "a|b" that the package lists know, or nothing.
qf_known_package() {
  local candidate
  for candidate in ${1//|/ }; do
    apt-cache show --no-all-versions "$candidate" >/dev/null 2>&1 && { echo "$candidate"; return 0; }
  done
  return 1
}

# qf_install_packages WHY PACKAGE...: installs the Debian packages that are missing and says so. Elsewhere than
# Debian it does nothing, and the command goes on with what the machine has.
qf_install_packages() {
  local why=$1 wanted missing=() names=() name sudo=()
  shift
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  for wanted in "$@"; do qf_has_package "$wanted" || missing+=("$wanted"); done
  [ ${#missing[@]} -gt 0 ] || return 0
  if [ "$(id -u)" != 0 ]; then
    command -v sudo >/dev/null || qf_fail "needs ${missing[*]//|/ or } ($why); install them as root and run again"
    sudo=(sudo)
  fi
  local log
  log=$(mktemp)
  for wanted in "${missing[@]}"; do
    name=$(qf_known_package "$wanted") || {
      # A fresh machine has no package lists yet.
      "${sudo[@]}" apt-get update -qq >>"$log" 2>&1 || { cat "$log" >&2; qf_fail "apt-get update failed"; }
      name=$(qf_known_package "$wanted") || qf_fail "no Debian package provides ${wanted//|/ or } ($why)"
    }
    names+=("$name")
  done
  echo "$QF_NAME: installing ${names[*]} ($why)" >&2
  DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq --no-install-recommends "${names[@]}" >>"$log" 2>&1 \
    || { cat "$log" >&2; qf_fail "could not install ${names[*]}"; }
  rm -f "$log"
}

# What the game's window needs at run time: X11, GL (software GL where there is no driver), fonts and sound.
QF_WINDOW_PACKAGES=(libx11-6 libxext6 libxrandr2 libxcursor1 libxi6 libxfixes3 libxss1 libxkbcommon0
  libgl1 libegl1 libgl1-mesa-dri libfontconfig1 "libasound2t64|libasound2")

# The emoji font draws what players write in chat and names, which the game's own font lacks. The game plays without
# it (each emoji shows as a replacement mark), so a machine that cannot install it goes on with a warning.
QF_EMOJI_PACKAGES=(fonts-noto-color-emoji)

# Drawing without a window still needs the font configuration.
QF_DRAWING_PACKAGES=(libfontconfig1)

# qf_build_if_needed PROJECT STAMP: builds PROJECT in Release unless nothing changed since STAMP was touched; run
# from the checkout's root. Commands started together (the two games of playing together, say) build one at a time:
# the second waits and then finds the build done, where it used to build over the first and start on half-written files.
qf_build_if_needed() {
  local lock status=0
  if command -v flock >/dev/null; then
    mkdir -p obj
    exec {lock}>obj/build.lock
    flock "$lock"
  fi
  qf_build_unless_current "$@" || status=$?
  [ -z "${lock:-}" ] || exec {lock}>&-
  return $status
}

qf_build_unless_current() {
  local project=$1 stamp=$2 changed
  if [ -f "$stamp" ]; then
    changed=$(find src tools content Directory.Build.props Directory.Packages.props BannedSymbols.txt -newer "$stamp" -type f \
      -not -path '*/bin/*' -not -path '*/obj/*' -print -quit 2>/dev/null)
    [ -n "$changed" ] || return 0
  fi
  echo "$QF_NAME: building $(basename "$project" .csproj)" >&2
  local log started
  log=$(mktemp)
  # The stamp takes the time the build started, so that a file saved while it ran is built next time.
  mkdir -p "$(dirname "$stamp")"
  started=$(mktemp "$stamp.XXXXXX")
  dotnet build "$project" -c Release -nologo -v quiet -warnaserror >"$log" 2>&1 || { cat "$log" >&2; rm -f "$log" "$started"; qf_fail "the build failed"; }
  rm -f "$log"
  mv -f "$started" "$stamp"
}
