# Shared by ./run, ./test and ./dev, which set $root to the repository.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
  echo "Harnvale needs the .NET 10 SDK, and there is no dotnet on the PATH." >&2
  exit 1
fi

# build PROJECT [ARGUMENT...]: quiet unless it fails, and skipped when no source has changed since the same build.
build() {
  local stamp output
  stamp="$root/artifacts/stamps/$(printf %s "$*" | tr -c 'A-Za-z0-9' _)"
  if [ -f "$stamp" ] && [ -z "$(find "$root"/{src,tools,tests,*.props} -newer "$stamp" ! -name '*.play' -print -quit)" ]; then
    return 0
  fi
  mkdir -p "${stamp%/*}"
  touch "$stamp.$$"
  if output=$(dotnet build "$root/$1" "${@:2}" -v q -clp:NoSummary 2>&1 </dev/null); then
    mv "$stamp.$$" "$stamp"
  else
    rm -f "$stamp.$$"
    sed -e 's/ \[[^]]*proj\]$//' -e "s#$root/##" <<<"$output" | awk '!seen[$0]++' >&2
    return 1
  fi
}

# launch FOLDER NAME [ARGUMENT...]: builds that project and becomes it.
launch() {
  build "$1/$2/$2.csproj" || exit 1
  exec dotnet "$root/artifacts/bin/$2/debug/Harnvale.$2.dll" "${@:3}"
}

# Installs what the game is tried and measured with (a virtual screen, software OpenGL, PostgreSQL) where it lacks them.
install_system_packages() {
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in xvfb xdotool libgl1 libgl1-mesa-dri libglx-mesa0 postgresql; do
    dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}
